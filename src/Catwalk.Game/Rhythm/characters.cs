/*
 * Puts two dancers and a pet beside the track. Start picks a background and calls LoadCharacter,
 * which replaces both characters, has them celebrate shortly after and starts the endless dance
 * loop. The loop and the celebration read the character fields at the moment they act, so they
 * reach whichever pair is current.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Ui;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;

namespace Catwalk.Game.Rhythm;

/// <summary>
/// The dancing pair beside the track: the player's character in the round's outfit and a random
/// one, changing dance together (first after 5 s, then every 7 to 9 s), and the chosen pet.
/// </summary>
// The name is the one the scenes know this component by.
#pragma warning disable CS8981
public sealed class characters : ViewComponent
{
    public const float FirstWait = 5f;
    public const float MinWait = 7f;
    public const float MaxWait = 9f;
    public const float CongratsDelay = 0.1f;

    public List<string> backgrounds = new();
    public Image? bg;
    /// <summary>
    /// Set again only in Start, so a later LoadCharacter call goes straight to the 7 to 9 s waits.
    /// </summary>
    public bool isFirstTime = true;
    public float waitTime;
    public SceneObject? playerCharacterHolder, randomCharacterHolder;
    public CharacterController? playerCharacter, randomCharacter;
    public ScreenResult.ResultPetController? petController;
    public float characterScale = 1f;
    private Coroutine? danceRoutine;

    /// <summary>Dance changes so far (tests count them).</summary>
    public int DanceChanges { get; private set; }

    protected override void Start()
    {
        if (bg != null && backgrounds.Count > 0) bg.Sprite = Host.Sprites.Get(backgrounds[Host.Random.Range(0, backgrounds.Count)]);
        isFirstTime = true;
        LoadCharacter();
        petController?.LoadPet();
    }

    /// <summary>
    /// Looks everything up first; if the level, a roster entry or a holder is missing, it returns
    /// with the old pair and their dance untouched.
    /// </summary>
    public void LoadCharacter()
    {
        var data = DataManager.Instance;
        var level = data.GetAsset<LevelAsset>()?.GetData(data.CurrentLRLevel);
        if (level == null) return;
        var roster = data.GetAsset<CharacterAsset>();
        var q = roster?.GetData(level.Index);
        // Drawn from the whole roster, so it can be the player's own character too. With no roster
        // the index is not evaluated either.
        var r = roster?.GetData(Host.Random.Range(0, roster.dataList.Count));
        if (q == null || r == null || playerCharacterHolder == null || randomCharacterHolder == null) return;

        // The old object goes first, or a reload would leave two characters in one holder.
        if (playerCharacter != null) Host.Destroy(playerCharacter.SceneObject);
        playerCharacter = CharacterTemplates.Create(q.Character, playerCharacterHolder, ui: true, characterScale);
        if (playerCharacter != null)
        {
            playerCharacter.SetUserEquipmentData();
            playerCharacter.HideBaseCharacter();
            playerCharacter.SetSortingLayerNameToUI();
        }
        if (randomCharacter != null) Host.Destroy(randomCharacter.SceneObject);
        randomCharacter = CharacterTemplates.Create(r.Character, randomCharacterHolder, ui: true, characterScale);
        if (randomCharacter != null)
        {
            randomCharacter.SetRandomData(r.Type, r.SpecialType);
            randomCharacter.HideBaseCharacter();
            randomCharacter.SetSortingLayerNameToUI();
        }
        StartCoroutine(Congrats());
        // Without this, a reload would leave two loops changing the dances of the same pair.
        StopCoroutine(danceRoutine);
        danceRoutine = StartCoroutine(IERandomDance1());
    }

    private IEnumerator Congrats()
    {
        yield return new WaitForSeconds(CongratsDelay);
        playerCharacter?.DoCongrats();
        randomCharacter?.DoCongrats();
    }

    public void CallDoDance1() => playerCharacter?.DoRandomDance();
    public void CallDoDance2() => randomCharacter?.DoRandomDance();

    private IEnumerator IERandomDance1()
    {
        while (true)
        {
            // Drawn anew for each round; the first round overwrites it with 5 s.
            waitTime = Host.Random.Range(MinWait, MaxWait);
            if (isFirstTime)
            {
                isFirstTime = false;
                waitTime = FirstWait;
            }
            yield return new WaitForSeconds(waitTime);
            CallDoDance1();
            CallDoDance2();
            DanceChanges++;
        }
    }

    /// <summary>
    /// Ends the endless loop; in this class only LoadCharacter starts it again.
    /// </summary>
    protected override void OnDisable()
    {
        StopCoroutine(danceRoutine);
    }
}
#pragma warning restore CS8981
