/*
 * Runs the view's animation calls on a CharacterFixture and checks what they start, how they
 * re-layer hands and legs, and what arrives later. Theory rows name the calls as strings, which
 * Operations turns into calls on the controller. Time moves only when a test steps the host,
 * mostly through view.Advance, so the delayed effects can be pinned down: a raise sounds its
 * bounce about half a second in, and its follow-up idle arrives a little over two seconds in.
 */
using Catwalk.Engine.Audio;
using Catwalk.Game.App;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using static Catwalk.Game.Character.AnimNameEnum;

namespace Catwalk.Game.Tests.Character;

public class CharacterAnimationTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a view built hidden; Dispose then releases whichever
    /// fixture is current.
    /// </summary>
    private CharacterFixture view = new();

    public void Dispose() => view.Dispose();

    private CharacterController Controller => view.Controller;

    private static readonly Dictionary<string, Action<CharacterController>> Operations = new()
    {
        ["DoIdle"] = c => c.DoIdle(),
        ["DoIdleBattle"] = c => c.DoIdleBattle(),
        ["DoPose"] = c => c.DoPose("pose_1"),
        ["DoDance"] = c => c.DoDance("dance3"),
        ["DoHandLeft"] = c => c.DoHandLeft(),
        ["DoHandRight"] = c => c.DoHandRight(),
        ["DoDeliver"] = c => c.DoDeliver(),
        ["DoStandIdle"] = c => c.DoStandIdle(),
    };

    private void AssertEverySlotPlays(string name, bool loop)
    {
        Assert.Equal(name, Controller.currentAnimationName);
        Assert.All(Controller.attachmentList, a =>
        {
            var track = a.Skeleton!.State.GetCurrent(0);
            Assert.NotNull(track);
            Assert.Equal((name, loop), (track.Animation.Name, track.Loop));
        });
    }

    [Theory]
    [InlineData("DoIdle", "idle_choose", true)]
    [InlineData("DoIdleBattle", "idle_battle", true)]
    [InlineData("DoPose", "pose_1", true)]
    [InlineData("DoDance", "dance3", true)]
    [InlineData("DoHandLeft", "hands_left_up", false)]
    [InlineData("DoHandRight", "hands_right_up", false)]
    [InlineData("DoDeliver", "deliver_lor", false)]
    [InlineData("DoStandIdle", "idle_deliver", true)]
    public void EachOperationStartsItsAnimationOnEverySlot(string operation, string name, bool loop)
    {
        Operations[operation](Controller);

        AssertEverySlotPlays(name, loop);
        // The base legs are not in the attachment list, so the call leaves their track empty.
        Assert.Null(view.Legs.State.GetCurrent(0));
    }

    [Fact]
    public void AnimatingAgainLoopsTheLastAnimation()
    {
        Controller.DoHandLeft();
        // One second is less than the delay of the follow-up idle, so the raise is still the last
        // animation when it is asked for again.
        view.Advance(1f);

        Controller.DoAnimAgain();

        AssertEverySlotPlays("hands_left_up", true);
    }

    [Fact]
    public void CongratsAndDancesDrawTheirFourNamesEvenly()
    {
        var congrats = new Dictionary<string, int>();
        var dances = new Dictionary<string, int>();
        // 4000 draws over four names give 1000 each on average with a standard deviation of about
        // 27. The band from 880 to 1120 is more than four deviations to either side, so an even
        // draw almost never fails it and a clearly skewed one does.
        for (int i = 0; i < 4000; i++)
        {
            Controller.DoCongrats();
            congrats[Controller.currentAnimationName] = congrats.GetValueOrDefault(Controller.currentAnimationName) + 1;
            Controller.DoRandomDance();
            dances[Controller.currentAnimationName] = dances.GetValueOrDefault(Controller.currentAnimationName) + 1;
        }

        Assert.Equal(new[] { "congrat", "congrat2", "congrat3", "congrat4" }, congrats.Keys.Order());
        Assert.Equal(new[] { "dance1", "dance2", "dance3", "dance4" }, dances.Keys.Order());
        Assert.All(congrats.Values.Concat(dances.Values), n => Assert.InRange(n, 880, 1120));
        AssertEverySlotPlays(Controller.currentAnimationName, true);
    }

    /// <summary>
    /// A row gives the animation, the hand group it moves and the order that group gets. Null means
    /// that only the "all" group is reset, and the 0 beside it is not used. 21 is the controller's
    /// own handFrontSortingIndex, which the fixture leaves unset.
    /// </summary>
    public static TheoryData<string, AnimNameEnum?, int> HandLayering => new()
    {
        { "congrat", congrat, CharacterFixture.HandBack },
        { "dance1", dance1, CharacterFixture.HandBack },
        { "dance3", dance3, CharacterFixture.HandBack },
        { "congrat2", congrat2, 21 },
        { "dance4", dance4, 21 },
        { "dance2", null, 0 },
        { "congrat3", null, 0 },
        { "congrat4", null, 0 },
        { "idle_choose", null, 0 },
        { "pose_1", null, 0 },
    };

    [Theory]
    [MemberData(nameof(HandLayering))]
    public void AnAnimationMovesOnlyItsHandGroupAndResetsTheAllGroup(string name, AnimNameEnum? moved, int order)
    {
        Controller.HandleChangeHandSortingOrder(55, all);

        Controller.DoPose(name);

        foreach (var (type, part) in view.HandGroups)
        {
            // For congrat2 this gives 6 for "all", 21 for congrat2 and, for the rest, the build
            // order of 100 plus the enum value, which shows they were not touched.
            int expected = type == all ? CharacterFixture.ShirtOrder : type == moved ? order : 100 + (int)type;
            Assert.True(expected == part.SortingOrder, $"{name}: group {type} at {part.SortingOrder}, expected {expected}");
        }
    }

    [Fact]
    public void ARaisedHandGroupStaysUntilItsOwnAnimationOrTheTemplateSaysOtherwise()
    {
        Controller.handFrontSortingIndex = 30;
        Controller.DoPose("congrat2");
        Controller.DoDance("dance2");
        Controller.DoIdleBattle();

        // Neither dance2 nor the battle idle has a hand group to move, so congrat2 keeps its 30
        // while "all" falls back to the shirt's order.
        Assert.Equal(30, view.HandGroups[congrat2].SortingOrder);
        Assert.Equal(CharacterFixture.ShirtOrder, view.HandGroups[all].SortingOrder);
    }

    [Fact]
    public void HandRaisesAndTheDeliveryLeaveTheHandsAlone()
    {
        Controller.HandleChangeHandSortingOrder(55, all);

        Controller.DoHandLeft();
        Controller.DoDeliver();
        Controller.DoStandIdle();

        Assert.Equal(55, view.HandGroups[all].SortingOrder);
    }

    /// <summary>
    /// The operation runs after dance3 has put the legs at sibling index 3. A 3 therefore means it
    /// leaves them there, LegsSiblingIndex that it puts them back, and -1 that the answer depends
    /// on the dance drawn.
    /// </summary>
    public static TheoryData<string, int> LegLayering => new()
    {
        { "DoIdle", CharacterFixture.LegsSiblingIndex },
        { "DoIdleBattle", CharacterFixture.LegsSiblingIndex },
        { "DoDance", CharacterFixture.LegsSiblingIndex },
        { "DoRandomDance", -1 },
        { "DoCongrats", 3 },
        { "DoPose", 3 },
        { "DoHandLeft", 3 },
        { "DoDeliver", 3 },
        { "DoAnimAgain", 3 },
    };

    [Theory]
    [MemberData(nameof(LegLayering))]
    public void TheThirdDanceMovesTheLegsAndOnlyLegLayeringOperationsPutThemBack(string operation, int siblingIndex)
    {
        Controller.DoDance("dance3");
        Assert.Equal(3, view.Legs.SceneObject.SiblingIndex);

        switch (operation)
        {
            // The DoDance entry in Operations plays dance3, which would leave the legs at 3, so
            // another dance is needed to see them return.
            case "DoDance": Controller.DoDance("dance1"); break;
            case "DoCongrats": Controller.DoCongrats(); break;
            case "DoRandomDance": Controller.DoRandomDance(); break;
            case "DoAnimAgain": Controller.DoAnimAgain(); break;
            default: Operations[operation](Controller); break;
        }

        if (siblingIndex < 0) siblingIndex = Controller.currentAnimationName == "dance3" ? 3 : CharacterFixture.LegsSiblingIndex;
        Assert.Equal(siblingIndex, view.Legs.SceneObject.SiblingIndex);
    }

    [Fact]
    public void AViewDancedWhileHiddenStillKnowsWhereItsLegsBelong()
    {
        view.Dispose();
        view = new CharacterFixture(hidden: true);

        // The dance moves the legs before the controller has woken, so their home index has to be
        // known before that move. Read on waking, it would be 3, and DoIdle would leave them
        // there.
        Controller.DoDance("dance3");
        view.Root.Parent!.SetActive(true);
        view.Advance(1f / 60);
        Controller.DoIdle();

        Assert.Equal(CharacterFixture.LegsSiblingIndex, view.Legs.SceneObject.SiblingIndex);
    }

    [Theory]
    [InlineData("DoHandLeft", "idle_choose", true)]
    [InlineData("DoHandRight", "idle_choose", true)]
    [InlineData("DoDeliver", "idle_deliver", true)]
    public void AFollowUpArrivesEvenWhenAnotherAnimationStartedInBetween(string operation, string followUp, bool loop)
    {
        Operations[operation](Controller);
        view.Advance(1f);
        // The delay runs from the operation, not from this dance: at 1 + 1.2 = 2.2 seconds dance2
        // still plays, and by 2.45 the follow-up has replaced it. Starting another animation does
        // not cancel it.
        Controller.DoDance("dance2");
        view.Advance(1.2f);
        AssertEverySlotPlays("dance2", true);

        view.Advance(0.25f);

        AssertEverySlotPlays(followUp, loop);
    }

    [Theory]
    [InlineData("DoHandLeft")]
    [InlineData("DoHandRight")]
    public void AHandRaiseBouncesHalfASecondIn(string operation)
    {
        var audio = view.Host.Scenes.Active.CreateObject("AudioManager").AddComponent<AudioManager>();
        audio.audioAsset = new AudioAsset { audioDataSet = [new AudioData { audioType = AudioType.Bounce, audioClip = new AudioClip("bounce", new float[44100], 44100) }] };
        view.Advance(1f / 60);
        var backend = (NullAudioBackend)view.Host.AudioBackend;

        Operations[operation](Controller);
        view.Advance(0.45f);
        // No sound at 0.45 seconds and a voice by 0.55 bracket the half-second delay.
        Assert.DoesNotContain(backend.Voices, v => v.Clip.Name == "bounce");
        view.Advance(0.1f);
        Assert.Contains(backend.Voices, v => v.Clip.Name == "bounce");
    }

    [Fact]
    public void AFollowUpOfAViewDestroyedMeanwhileDoesNothing()
    {
        Controller.DoHandRight();
        view.Host.Destroy(view.Root);

        // Three seconds run past the moment the follow-up is due, when its view is already gone.
        view.Advance(3f);

        Assert.Empty(view.Errors);
    }

    [Fact]
    public void AnAnimationTheSkeletonsLackIsLoggedNotThrown()
    {
        Controller.DoPose("pose_99");

        Assert.Equal("pose_99", Controller.currentAnimationName);
        Assert.Contains(view.Errors, e => e.Contains("'pose_99'"));
        // Nothing was played on this fresh view before, so an empty track shows that no other
        // animation took the place of the missing one.
        Assert.All(Controller.attachmentList, a => Assert.Null(a.Skeleton!.State.GetCurrent(0)));
    }
}
