using System.Globalization;

namespace Catwalk.Game.Data;

/// <summary>
/// The ranges the running game relies on: coins and counts never negative and never past
/// int.MaxValue, indices that name something in the catalogue, a name that fits its label. A
/// record from an older build, edited by hand or damaged, is brought into them when it is loaded.
/// </summary>
public static partial class SaveRecordLimits
{
    /// <summary>Most looks the album holds; saving or pasting one more is refused with a message.</summary>
    public const int MaxAlbumLooks = 10_000;

    /// <summary>Text elements (what the player sees as characters) kept of a name.</summary>
    public const int MaxNameLength = DataUser.NameMaxLength;

    /// <summary>A count or balance plus a change, kept within 0 and int.MaxValue.</summary>
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, 0, int.MaxValue);

    /// <summary>The counts and balances below zero, by field path (what <see cref="Apply"/> would set to 0).</summary>
    public static IEnumerable<string> OutOfRange(DataSaveUser r)
    {
        if (r.coin < 0) yield return "coin";
        if (r.totalGame < 0) yield return "totalGame";
        if (r.totalWin < 0) yield return "totalWin";
        if (r.highestScore < 0) yield return "highestScore";
        if (r.totalScore < 0) yield return "totalScore";
        if (r.dressUpGameCount < 0) yield return "dressUpGameCount";
        if (r.viewData.lastRewardPhase < 0) yield return "viewData.lastRewardPhase";
        if (r.viewData.latestViewCount < 0) yield return "viewData.latestViewCount";
    }

    /// <summary>Brings the record into range; names what had to change (empty when nothing did).</summary>
    public static List<string> Apply(DataSaveUser r, Catalogue? catalogue)
    {
        var fixes = new List<string>();
        void NotNegative(ref int v, string name)
        {
            if (v >= 0) return;
            fixes.Add($"{name} {v} → 0");
            v = 0;
        }
        NotNegative(ref r.coin, "coin");
        NotNegative(ref r.totalGame, "totalGame");
        NotNegative(ref r.totalWin, "totalWin");
        NotNegative(ref r.highestScore, "highestScore");
        NotNegative(ref r.totalScore, "totalScore");
        NotNegative(ref r.dressUpGameCount, "dressUpGameCount");
        NotNegative(ref r.viewData.lastRewardPhase, "viewData.lastRewardPhase");
        if (r.viewData.latestViewCount < 0)
        {
            fixes.Add($"viewData.latestViewCount {r.viewData.latestViewCount} → 0");
            r.viewData.latestViewCount = 0;
        }
        ApplyProgress(r, fixes);
        // The name rules hold for a stored name too: a line break or a blank must not reach a label.
        var cleaned = DataUser.CleanName(r.name);
        if (cleaned != r.name)
        {
            fixes.Add($"name of {r.name?.Length ?? 0} characters brought to the name rules");
            r.name = cleaned;
        }
        if (catalogue == null) return fixes;

        var avatars = Find<OpponentAsset>(catalogue)?.AvatarList;
        if (avatars is { Count: > 0 } && !avatars.Exists(a => a.index == r.avatarIndex))
        {
            fixes.Add($"avatarIndex {r.avatarIndex} → {avatars[0].index}");
            r.avatarIndex = avatars[0].index;
        }
        var backgrounds = Find<BackgroundAsset>(catalogue)?.dataList;
        if (backgrounds is { Count: > 0 })
        {
            if (!backgrounds.Exists(b => b.Index == r.bgIndex))
            {
                fixes.Add($"bgIndex {r.bgIndex} → 0");
                r.bgIndex = 0;
            }
            KeepKnown(r.UnlockedBackground, i => backgrounds.Exists(b => b.Index == i), "UnlockedBackground", fixes);
        }
        var poses = Find<PoseAsset>(catalogue)?.dataList;
        if (poses is { Count: > 0 })
        {
            bool Known(int i) => poses.Exists(p => p.Index == i);
            KeepKnown(r.UnlockedPose, Known, "UnlockedPose", fixes);
            if (!Known(r.latestCharacterData.PoseIndex))
            {
                fixes.Add($"latestCharacterData.PoseIndex {r.latestCharacterData.PoseIndex} → 0");
                r.latestCharacterData.PoseIndex = 0;
            }
            foreach (var outfit in r.savedCharacterList)
                if (!Known(outfit.PoseIndex))
                {
                    fixes.Add($"savedCharacterList #{outfit.Index} PoseIndex {outfit.PoseIndex} → 0");
                    outfit.PoseIndex = 0;
                }
        }
        var levels = Find<LevelAsset>(catalogue)?.dataList;
        if (levels is { Count: > 0 } && r.latestCharacterData.Index != -1 && !levels.Exists(l => l.Index == r.latestCharacterData.Index))
        {
            fixes.Add($"latestCharacterData.Index {r.latestCharacterData.Index} → -1");
            r.latestCharacterData.Index = -1;
        }
        ApplyCatalogueLists(r, catalogue, fixes);
        return fixes;
    }

    /// <summary>Drops unknown and repeated entries; the first entry, open from the start, is always there.</summary>
    private static void KeepKnown(List<int> list, Func<int, bool> known, string name, List<string> fixes)
    {
        var before = list.ToArray();
        var seen = new HashSet<int>();
        list.RemoveAll(i => !known(i) || !seen.Add(i));
        if (!list.Contains(0) && known(0)) list.Insert(0, 0);
        if (!list.SequenceEqual(before)) fixes.Add($"{name} [{string.Join(",", before)}] → [{string.Join(",", list)}]");
    }

    private static T? Find<T>(Catalogue catalogue) where T : GameAsset
    {
        foreach (var a in catalogue.Assets)
            if (a.GetType() == typeof(T)) return (T)a;
        return null;
    }
}
