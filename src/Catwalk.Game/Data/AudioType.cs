namespace Catwalk.Game.Data;

/// <summary>
/// Names every sound and music clip; a clip id is the member's name ("Dance_1"). Lives with the
/// catalogue because the dance records name their songs by it.
/// </summary>
public enum AudioType
{
    BG_MUSIC = 1,
    Click = 2,
    PF_Click = 3,
    PF_Hit = 4,
    PF_Coin = 5,
    PF_Shoot = 6,
    Achievement = 7,
    Bounce = 8,
    Left = 9,
    Right = 10,
    BGM_1 = 11,
    BGM_2 = 12,
    Complete_1 = 15,
    Complete_2 = 16,
    Complete_3 = 17,
    Bubble_Pop = 19,
    Mark_1 = 20,
    Mark_2 = 21,
    EndGame = 22,
    Find_theme = 23,
    Finding = 24,
    Loading_Start_Game = 25,
    Opponent_Appear = 26,
    SoundClock = 27,
    Dance_1 = 28,
    Dance_2 = 29,
    Dance_3 = 30,
    Dance_4 = 31,
    CameraFlash = 32,
    GetItem = 33,
    GetCoin = 34,
}
