namespace Catwalk.Game.Rhythm;

/// <summary>The fixed values of the rhythm game: preference keys and the track's geometry.</summary>
public static class KeySave
{
    public static readonly string Gem = "Gem";
    public static readonly string LevelPlay = "LevelPlay";
    public static readonly string idSound = "idSound";
    public static readonly string idMusic = "idMusic";
    public static readonly string inforLevel = "inforLevel";

    /// <summary>Upward speed of the track, world units a second.</summary>
    public static readonly float SpeedBallY = 20f;
    public static readonly float BallXLeft = -4f;
    public static readonly float BallXRight = 4f;
    /// <summary>Sideways speed of the shooter steered by keys, units a second.</summary>
    public static readonly float SpeedBallX = 50f;
    /// <summary>Height of a note at time 0 above the track origin.</summary>
    public static readonly float TopCoin = 20f;
    public static readonly float DefaultBallY = -5f;

    /// <summary>Height on the track of a note due at second t of the song.</summary>
    public static float NoteHeight(float t) => SpeedBallY * t + TopCoin;

    /// <summary>Seconds from the shooter's start to the moment it reaches a note of time 0: the song's delay.</summary>
    public static float LeadTime => (TopCoin - DefaultBallY) / SpeedBallY;
}
