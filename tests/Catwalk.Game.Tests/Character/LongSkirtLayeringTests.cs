using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Catwalk.Engine.Rendering;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Character;

/// <summary>
/// A floor-length skirt hides the legs whatever the body does: in every animation of the gallery,
/// at several moments, each drawn thigh and shin (bare, or the camera crew's trousers) has skirt
/// cloth on the same bone drawn over it, so a wide stance or a kick never shows a leg beside the skirt.
/// </summary>
public partial class LongSkirtLayeringTests
{
    /// <summary>Below mid-shin (skeleton units from the floor): the hem of a floor-length skirt.</summary>
    private const float FloorLengthHem = 150f;
    private static readonly float[] Moments = [-0.1f, -0.3f, -0.5f, -0.7f, -0.9f];

    [GeneratedRegex(@"<path d=""([^""]*)""")]
    private static partial Regex FirstPath();

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();

    /// <summary>The skirts whose front reaches below mid-shin, read from their pictures.</summary>
    public static TheoryData<string> FloorLengthSkirts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(GameBootstrap.ContentFolder, "art", "items", "skirt"), "*_front.svg").Order(StringComparer.Ordinal))
        {
            var path = FirstPath().Match(File.ReadAllText(file)).Groups[1].Value;
            var numbers = Number().Matches(path).Select(m => float.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
            // Pictures are drawn with y flipped: the lowest point has the largest y.
            float hem = -numbers.Where((_, i) => i % 2 == 1).Max();
            if (hem < FloorLengthHem) data.Add(Path.GetFileName(file)[..^"_front.svg".Length]);
        }
        return data;
    }

    [Fact]
    public void The_catalogue_has_floor_length_skirts() => Assert.True(FloorLengthSkirts().Count >= 3);

    [Theory]
    [MemberData(nameof(FloorLengthSkirts))]
    public void No_leg_shows_beside_a_floor_length_skirt_in_any_pose(string skin)
    {
        using var game = GameDriver.StartAtMainScene(options: new GameOptions { StartScene = GallerySceneBuilder.SceneName });
        game.Step();
        var gallery = game.Find("Canvas").GetComponent<GalleryController>()!;
        int item = DataManager.Instance.GetAsset<SkirtAsset>()!.dataList.FindIndex(i => i.SkinName.Any(s => s.SkinName == skin));
        Assert.True(item >= 0, $"{skin} is in the catalogue");
        var checkedLegs = 0;
        foreach (float moment in Moments)
        {
            gallery.ApplySettings(string.Create(CultureInfo.InvariantCulture, $"page=items,slot=Skirt,item={item},anim=idle_choose,time={moment}"));
            gallery.Rebuild();
            var first = gallery.AnimationName;
            do
            {
                game.Step();
                checkedLegs += AssertLegsCovered(game.Host.DrawList, skin, $"{gallery.AnimationName} at {-moment:0.0} of its length");
                gallery.StepAnimation(1);
            } while (gallery.AnimationName != first);
        }
        Assert.True(checkedLegs > 0);
    }

    /// <summary>Each thigh and shin drawn has a later piece of this skirt's cloth for the same segment
    /// over its middle; returns how many segments were checked.</summary>
    private static int AssertLegsCovered(DrawList list, string skin, string when)
    {
        var commands = list.Commands;
        int count = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            var segment = LegSegment(commands[i].Sprite?.Id);
            if (segment == null) continue;
            count++;
            var leg = commands[i];
            var centre = Vector2.Transform(leg.Rect.Center, leg.Transform);
            bool covered = false;
            for (int j = i + 1; j < commands.Count && !covered; j++)
            {
                var c = commands[j];
                if (c.Sprite?.Id != $"items/skirt/{skin}_leg_{segment}" || !Matrix3x2.Invert(c.Transform, out var inverse)) continue;
                covered = c.Rect.Contains(Vector2.Transform(centre, inverse));
            }
            Assert.True(covered, $"{skin}, {when}: {leg.Sprite!.Id} at {centre} shows beside the skirt");
        }
        return count;
    }

    /// <summary>"l_upper" for a left thigh, "r_lower" for a right shin; null for anything else.</summary>
    private static string? LegSegment(string? sprite)
    {
        if (sprite == null || !sprite.StartsWith("characters/", StringComparison.Ordinal) || sprite.StartsWith("characters/items/", StringComparison.Ordinal)) return null;
        var name = sprite[(sprite.LastIndexOf('/') + 1)..];
        if (name.StartsWith("pants_", StringComparison.Ordinal)) name = name["pants_".Length..];
        return name is "leg_l_upper" or "leg_l_lower" or "leg_r_upper" or "leg_r_lower" ? name["leg_".Length..] : null;
    }
}
