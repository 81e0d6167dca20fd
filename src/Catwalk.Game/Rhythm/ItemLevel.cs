/*
 * Fills one song's cell in the menu and handles its buttons. SetInfor is the entry point: it
 * stores the song, its record and its position, then SetValues fills the labels and copies the
 * price, Wire connects the buttons, and CheckLock picks Play or Buy from that price. Clicks are
 * passed to MenuControl with idLevel, and coins are checked and spent through it.
 */
using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Rhythm;

/// <summary>One song of the menu: title, author, icon, difficulty, stars, price, Buy or Play, preview.</summary>
public sealed class ItemLevel : ViewComponent
{
    public InforClickMusic? inforM;
    public Label? tmpSong, tmpAuthor, tmpPrice;
    public Image? imIcon;
    public Button? btBuy, btPlayMusic, btPlay;
    public SceneObject? Easy, Hard;
    public InforLevel? inforLevel;
    /// <summary>
    /// The cell's own copy of the record's price. CheckLock and BuyMusic read this one, so it must
    /// be set before either runs.
    /// </summary>
    public int Pice;
    public int idLevel;
    public SceneObject? Star1, Star2, Star3;
    public SceneObject? goPlaying;
    /// <summary>
    /// SetInfor may fill the same cell again; without this flag, two fills would make one click run
    /// each handler twice.
    /// </summary>
    private bool wired;

    public void SetInfor(InforClickMusic _if, InforLevel _inforLevel, int _idLevel)
    {
        inforM = _if;
        inforLevel = _inforLevel;
        idLevel = _idLevel;
        SetValues();
        Wire();
        CheckLock();
    }

    public void SetValues()
    {
        if (inforM == null || inforLevel == null) return;
        if (tmpSong != null) tmpSong.Text = inforM.nameSong;
        if (tmpAuthor != null) tmpAuthor.Text = inforM.nameAuthor;
        Pice = inforLevel.Pice;
        if (tmpPrice != null) tmpPrice.Text = Pice.ToString("0", CultureInfo.InvariantCulture);
        if (imIcon != null) imIcon.Sprite = Host.Sprites.Get(inforM.imLogo);
        CheckStar(inforLevel.Star);
        CheckLevel();
        DataManager.Instance.Character = inforM.character;
    }

    /// <summary>
    /// Stars add up: 2 lights the first and second and turns the third off.
    /// </summary>
    public void CheckStar(int star)
    {
        Star1?.SetActive(star >= 1);
        Star2?.SetActive(star >= 2);
        Star3?.SetActive(star >= 3);
    }

    public void CheckLevel()
    {
        // Whatever is not Hard shows as easy, a cell with no song included.
        bool easy = inforM?.typeLevelPlay != typeLevel.Hard;
        Easy?.SetActive(easy);
        Hard?.SetActive(!easy);
    }

    /// <summary>Free or bought: Play; otherwise Buy with the price.</summary>
    public void CheckLock()
    {
        bool open = Pice <= 0;
        btPlay?.SceneObject.SetActive(open);
        btBuy?.SceneObject.SetActive(!open);
    }

    private void Wire()
    {
        if (wired) return;
        wired = true;
        if (btBuy != null) btBuy.Clicked += BuyMusic;
        if (btPlay != null) btPlay.Clicked += PlayLevel;
        if (btPlayMusic != null) btPlayMusic.Clicked += PlayMusic;
    }

    public void BuyMusic()
    {
        var menu = MenuControl.Instance;
        if (menu == null) return;
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.PF_Click);
        // An owned song costs nothing, so a further click after buying stops here and takes no
        // coins.
        if (Pice <= 0) return;
        if (menu.Coin < Pice)
        {
            menu.ShowNotEnough();
            // Ends a shake still running, so repeated clicks do not pile up on the cell's scale.
            SceneObject.KillTweens(true);
            SceneObject.PunchScale(new System.Numerics.Vector3(0.04f, 0.04f, 0), 0.3f);
            return;
        }
        // Reached only with enough coins: 100 coins and a price of 80 leave 20. The local price
        // then drops to 0 so that CheckLock swaps Buy for Play without refilling the cell.
        menu.ChangeCoin(-Pice);
        menu.BuyLevel(idLevel);
        Pice = 0;
        if (tmpPrice != null) tmpPrice.Text = "0";
        CheckLock();
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.GetCoin);
        if (btPlay != null)
        {
            var o = btPlay.SceneObject;
            // CheckLock has already shown the Play button; it grows from nothing, slightly past
            // full size, then settles at 1.
            o.LocalScale = System.Numerics.Vector3.Zero;
            o.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>
    /// Without a menu the click still sounds and vibrates, but no game starts.
    /// </summary>
    public void PlayLevel()
    {
        MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.PF_Click);
        Master.HapticLight();
        MenuControl.Instance?.PlayLevel(idLevel);
    }

    public void PlayMusic()
    {
        ButtonFeedback.Play();
        MenuControl.Instance?.PlayMusic(idLevel);
    }

    /// <summary>Marks the cell whose preview plays.</summary>
    public void ShowPlaying(bool playing) => goPlaying?.SetActive(playing);
}
