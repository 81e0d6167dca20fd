/*
 * Opens the list at home with 5000 coins, clicks the first cell, lets five seconds pass, then
 * walks the loaded scenes for CharacterControllers. Assert.Fail carries the collected paths,
 * positions and scales out as its message.
 */
using Catwalk.Game.Character;
using static Catwalk.Game.Tests.Cosplay.CosplayGame;
namespace Catwalk.Game.Tests.Probe;
public class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var game = AtHome(coins: 5000);
        game.OpenList();
        game.Advance(1f);
        game.Click(Cells + 0);
        game.Advance(5f);
        var lines = new List<string>();
        foreach (var scene in game.Host.Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                Walk(root, lines);
        Assert.Fail(string.Join("\n", lines));
    }
    static void Walk(Catwalk.Engine.SceneObject o, List<string> lines)
    {
        // Returning here skips the whole subtree, so nothing below an inactive object is listed.
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<CharacterController>() is { } c) lines.Add($"{o.Path} at {o.WorldPosition} scale {o.LocalScale}");
        foreach (var ch in o.Children) Walk(ch, lines);
    }
}
