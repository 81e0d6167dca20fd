/*
 * Builds the meteor effect's scene objects in code: two corner markers that bound the landing
 * area, one template meteor, and the controller that clones it. The template is drawn by a
 * skeleton when the rig loads, otherwise by a streak of head and tail sprites, and MeteorItem.Play
 * chooses between the two. The loaded rig sits in a static cache that later builds share.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Battle;

public partial class MeteorEffectController
{
    public const string RigPath = "rigs/fx/meteor.json";
    public const string HeadSprite = "fx/meteor_head";
    public const string TailSprite = "fx/meteor_tail";

    private static SkeletonDataCache? rigCache;

    /// <summary>Builds the meteor layer over <paramref name="parent"/>; meteors land inside it,
    /// <paramref name="margin"/> pixels from its edges.</summary>
    public static MeteorEffectController Build(SceneObject parent, float margin = 80f)
    {
        var root = UiBuild.Fill(parent, "MeteorEffect");
        // Y grows upward, so the margin is negative here and positive at the bottom: 80 puts the
        // markers at (80, -80) and (-80, 80) from their corners.
        var topLeft = UiBuild.Rect(root, "tfTopLeft", UiBuild.TopLeft, Vector2.One, new Vector2(margin, -margin));
        var botRight = UiBuild.Rect(root, "tfBotRight", new Vector2(1, 0), Vector2.One, new Vector2(-margin, margin));

        var template = UiBuild.Rect(root, "meteor", UiBuild.Center, new Vector2(128, 128), Vector2.Zero);
        var item = new MeteorItem();
        var data = LoadRig(parent.Host);
        if (data != null)
        {
            item.skeleton = template.AddComponent(new SkeletonGraphic { Data = data });
        }
        else
        {
            var streak = UiBuild.Rect(template, "streak", UiBuild.Center, new Vector2(128, 128), Vector2.Zero);
            item.streakGroup = streak.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
            // The tail trails up and to the right of a head falling down-left.
            var tail = UiBuild.Rect(streak, "tail", UiBuild.Center, new Vector2(420, 96), Vector2.Zero);
            // With its pivot at the middle of the left edge, the tail turns about the head's
            // centre and extends from it; 215 - 180 = 35 degrees points it up and right, opposite
            // to the fall.
            tail.Rect!.Pivot = new Vector2(0, 0.5f);
            tail.LocalRotation = MeteorItem.FallAngle - 180f;
            UiBuild.Image(tail, TailSprite, Color.White, raycast: false);
            var head = UiBuild.Rect(streak, "head", UiBuild.Center, new Vector2(96, 96), Vector2.Zero);
            UiBuild.Image(head, HeadSprite, Color.White, raycast: false);
            item.streak = streak;
        }
        template.AddComponent(item);

        // The fields are filled before the component is attached, so Awake finds the template it
        // has to hide.
        return root.AddComponent(new MeteorEffectController { meteor = item, tfTopLeft = topLeft, tfBotRight = botRight });
    }

    /// <summary>The meteor skeleton, or null (the sprite streak stands in) when it is missing or broken.</summary>
    private static SkeletonData? LoadRig(GameHost host)
    {
        var content = GameBootstrap.ContentFolder;
        if (!File.Exists(Path.Combine(content, RigPath))) return null;
        // The cache is bound to one root folder, so a changed content folder needs a new one.
        if (rigCache == null || rigCache.RootFolder != Path.GetFullPath(content)) rigCache = new SkeletonDataCache(content);
        try
        {
            return rigCache.Get(RigPath);
        }
        catch (SkeletonDataException e)
        {
            host.Log.Error(e.Message);
            return null;
        }
    }
}
