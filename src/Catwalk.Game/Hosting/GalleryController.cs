/*
 * Runs a viewer for checking characters, animations, outfits and pictures by eye. Start collects
 * the characters and animation names, applies the settings text and builds the first stage. After
 * that the step and toggle methods wrap their edits in Change, which runs the edit and then
 * Rebuild, so the stage and labels follow the state. Rebuild empties the stage, then calls Place
 * for each character view or ShowPictures for sprites, and ends with UpdateLabels. The missing set
 * gathers problems during a rebuild and is shown by the labels.
 */
using System.Globalization;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Ui;
using Catwalk.Game.Character;
using Catwalk.Game.Data;

namespace Catwalk.Game.Hosting;

/// <summary>
/// The Gallery's state: which page, character, animation and item are shown, and the views on
/// the stage that show them. Every change rebuilds the stage from the templates. The start can be
/// chosen with CATWALK_GALLERY="page=moments,character=sheep,anim=dance3,slot=Hair,item=2,time=0.5,base=hidden".
/// </summary>
public sealed class GalleryController : ViewComponent
{
    public const string SettingsVariable = "CATWALK_GALLERY";
    // None stands for every slot at once: a whole outfit of the same item number.
    private static readonly EquipmentTypeEnum[] SlotCycle =
        [EquipmentTypeEnum.None, EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt, EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face];

    /// <summary>Folders the Pictures page walks through, one at a time.</summary>
    public static readonly string[] PictureFolders =
    [
        "items/hair/", "items/shirt/", "items/skirt/", "items/accessory/", "items/shoe/", "items/face/", "backgrounds/", "pets/",
        "avatars/", "stickers/", "emojis/", "levels/", "poses/", "cosplay/", "rhythm/", "fx/", "icons/", "ui/", "characters/",
    ];
    public const int PicturesPerPage = 20;
    private const int PictureColumns = 4;

    public SceneObject? stage;
    public Label? txtTitle;
    public Label? txtMissing;
    public Label? txtFreeze;
    public Label? txtBase;

    private readonly List<string> animations = new();
    /// <summary>
    /// What Place put on the stage in the latest rebuild. The first entry also serves as the sample
    /// for item counts and skin names.
    /// </summary>
    private readonly List<(SceneObject Root, CharacterController View, CharacterAssetItem Entry)> views = new();
    private List<CharacterAssetItem> characters = new();
    private readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    public GalleryPage Page { get; private set; } = GalleryPage.Characters;
    public int CharacterIndex { get; private set; }
    public int AnimationIndex { get; private set; }
    /// <summary>The slot the Items page dresses; None dresses every slot.</summary>
    public EquipmentTypeEnum Slot { get; private set; } = EquipmentTypeEnum.None;
    /// <summary>−1 shows each template's own skins.</summary>
    public int ItemIndex { get; private set; } = -1;
    /// <summary>Seconds into the animation where the views hold still; null lets them play.</summary>
    public float? FrozenAt { get; private set; }
    public bool HideBase { get; private set; }
    public int FolderIndex { get; private set; }
    public int PicturePage { get; private set; }
    public IReadOnlyCollection<string> MissingSkins => missing;
    public IReadOnlyList<CharacterController> Views => views.ConvertAll(v => v.View);
    public string AnimationName => animations.Count == 0 ? CharacterController.IDLE : animations[AnimationIndex];

    protected override void Start()
    {
        characters = DataManager.Instance.GetAsset<CharacterAsset>()?.GetAllData() ?? new();
        animations.AddRange([CharacterController.IDLE, CharacterController.IDLE_BATTLE,
            CharacterController.CONGRATS1, CharacterController.CONGRATS2, CharacterController.CONGRATS3, CharacterController.CONGRATS4,
            CharacterController.DANCE1, CharacterController.DANCE2, CharacterController.DANCE3, CharacterController.DANCE4,
            CharacterController.LEFT_UP, CharacterController.RIGHT_UP, CharacterController.DELIVER, CharacterController.STAND_IDLE]);
        foreach (var pose in DataManager.Instance.GetAsset<PoseAsset>()?.dataList ?? new())
            if (!animations.Contains(pose.AnimName)) animations.Add(pose.AnimName);
        // Comes after both lists are filled, because character and anim are looked up in them, and
        // before the first Rebuild.
        ApplySettings(Environment.GetEnvironmentVariable(SettingsVariable));
        Rebuild();
    }

    /// <summary>Reads "key=value" pairs separated by commas; unknown keys and values are logged and skipped.</summary>
    public void ApplySettings(string? settings)
    {
        if (string.IsNullOrWhiteSpace(settings)) return;
        foreach (var pair in settings.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The limit of 2 keeps later equals signs in the value; a key without one gets an
            // empty value.
            var kv = pair.Split('=', 2, StringSplitOptions.TrimEntries);
            var value = kv.Length == 2 ? kv[1] : "";
            // An arm reaches Set or its use action after a successful parse or match, so a
            // rejected pair leaves the state as it was. A folder matches with or without its
            // closing slash, and base accepts any value, where anything but hidden shows the base.
            bool ok = kv[0] switch
            {
                "page" => Enum.TryParse(value, true, out GalleryPage p) && Set(() => Page = p),
                "character" => Find(characters, c => c.Type.ToString() == value || c.Index.ToString(CultureInfo.InvariantCulture) == value, i => CharacterIndex = i),
                "anim" => Find(animations, a => a == value, i => AnimationIndex = i),
                "slot" => Enum.TryParse(value, true, out EquipmentTypeEnum s) && Set(() => Slot = s),
                "item" => int.TryParse(value, CultureInfo.InvariantCulture, out int item) && Set(() => ItemIndex = item),
                "time" => float.TryParse(value, CultureInfo.InvariantCulture, out float t) && Set(() => FrozenAt = t),
                "base" => Set(() => HideBase = value == "hidden"),
                "folder" => Find(PictureFolders.ToList(), f => f.TrimEnd('/') == value.TrimEnd('/'), i => FolderIndex = i),
                "picpage" => int.TryParse(value, CultureInfo.InvariantCulture, out int pp) && Set(() => PicturePage = pp),
                _ => false,
            };
            if (!ok) Host.Log.Warning($"{SettingsVariable}: cannot use '{pair}'");
        }
    }

    private static bool Set(Action change)
    {
        change();
        return true;
    }

    /// <summary>
    /// Hands over the position of the first match, since the state stores indexes; without a match
    /// nothing is changed.
    /// </summary>
    private static bool Find<T>(List<T> list, Predicate<T> match, Action<int> use)
    {
        int i = list.FindIndex(match);
        if (i >= 0) use(i);
        return i >= 0;
    }

    public void NextPage() => Change(() => Page = (GalleryPage)(((int)Page + 1) % Enum.GetValues<GalleryPage>().Length));
    public void StepCharacter(int by) => Change(() => CharacterIndex = Wrap(CharacterIndex + by, characters.Count));
    public void StepAnimation(int by) => Change(() => AnimationIndex = Wrap(AnimationIndex + by, animations.Count));
    /// <summary>
    /// Doubles as the next-folder step on the Pictures page. Both branches reset the finer index,
    /// as the old page or item number may not exist in the new folder or slot.
    /// </summary>
    public void NextSlot() => Change(() =>
    {
        if (Page == GalleryPage.Pictures)
        {
            FolderIndex = (FolderIndex + 1) % PictureFolders.Length;
            PicturePage = 0;
            return;
        }
        Slot = SlotCycle[(Array.IndexOf(SlotCycle, Slot) + 1) % SlotCycle.Length];
        ItemIndex = -1;
    });
    public void StepItem(int by) => Change(() =>
    {
        if (Page == GalleryPage.Outfits) return; // rebuilding draws new outfits
        if (Page == GalleryPage.Pictures)
        {
            // Rounds up: 41 pictures give (41 + 19) / 20 = 3 pages. An empty folder counts as one
            // page, so the page stays 0.
            PicturePage = Wrap(PicturePage + by, Math.Max(1, (PictureIds().Count + PicturesPerPage - 1) / PicturesPerPage));
            return;
        }
        // Counted before the rebuild, from the views still on the stage. With 5 items, a step on
        // from item 4 gives Wrap(6, 6) - 1 = -1, and a step back from -1 gives Wrap(-1, 6) - 1 =
        // 4.
        int count = ItemCount();
        // −1 (the template's own skins) sits before the first item.
        ItemIndex = Wrap(ItemIndex + 1 + by, count + 1) - 1;
    });
    public void ToggleFreeze() => Change(() => FrozenAt = FrozenAt == null ? 0.5f : null);
    /// <summary>
    /// From playing, counting starts at 0. The floor at 0 matters, because Place and Hold read a
    /// negative time as a fraction of the animation's length.
    /// </summary>
    public void StepFreeze(float by) => Change(() => FrozenAt = MathF.Max(0, (FrozenAt ?? 0) + by));
    public void ToggleBase() => Change(() => HideBase = !HideBase);

    /// <summary>
    /// The remainder in C# keeps the sign of the value, so count is added and the remainder taken
    /// again: Wrap(-1, 7) is (-1 + 7) % 7 = 6. An empty list gives 0 instead of dividing by zero.
    /// </summary>
    private static int Wrap(int value, int count) => count <= 0 ? 0 : ((value % count) + count) % count;

    /// <summary>
    /// For a whole outfit the Hair list gives the count. Without a view or asset it falls back to
    /// the catalogue's hair, then to 0, which leaves StepItem at -1.
    /// </summary>
    private int ItemCount() => (views.Count > 0 ? views[0].View.GetAsset(Slot == EquipmentTypeEnum.None ? EquipmentTypeEnum.Hair : Slot) : null)?.dataList.Count
        ?? DataManager.Instance.GetAsset<HairAsset>()?.dataList.Count ?? 0;

    private void Change(Action change)
    {
        change();
        Rebuild();
    }

    /// <summary>Throws the stage away and builds the views of the current page.</summary>
    public void Rebuild()
    {
        if (stage == null) return;
        foreach (var child in stage.Children.ToArray()) Host.Objects.DestroyImmediate(child);
        views.Clear();
        missing.Clear();
        switch (Page)
        {
            case GalleryPage.Characters:
            case GalleryPage.Items:
            case GalleryPage.Outfits:
                for (int i = 0; i < characters.Count; i++)
                {
                    bool top = i < 4;
                    // The first four characters take the top row and the rest the lower one, each
                    // row centred on x = 0. With seven, the top row runs from -405 to 405 and the
                    // lower one stands at -270, 0 and 270.
                    int inRow = top ? Math.Min(4, characters.Count) : characters.Count - 4;
                    float x = ((top ? i : i - 4) - (inRow - 1) / 2f) * 270f;
                    Place(characters[i], new Vector2(x, top ? 230 : -450), 0.45f, FrozenAt);
                }
                break;
            case GalleryPage.Moments:
                if (characters.Count == 0) break;
                // Three copies of one character side by side; the negative times -0.25, -0.5 and
                // -0.75 ask Place for quarters of the length.
                for (int m = 0; m < 3; m++) Place(characters[CharacterIndex], new Vector2((m - 1) * 350f, -380), 0.6f, -(m + 1) / 4f);
                break;
            case GalleryPage.Pictures:
                ShowPictures();
                break;
        }
        UpdateLabels();
    }

    /// <param name="frozen">Seconds to hold at; a negative value is that fraction of the animation's length.</param>
    private void Place(CharacterAssetItem entry, Vector2 feet, float scale, float? frozen)
    {
        var holder = stage!.CreateChild("holder_" + entry.Type);
        holder.LocalPosition = new Vector3(feet, 0);
        var view = CharacterTemplates.Create(entry.Character, holder, scale: scale);
        if (view == null)
        {
            missing.Add($"{entry.Type}: no template");
            return;
        }
        views.Add((holder, view, entry));
        // Random clothes are drawn on each build of the Outfits page. The Characters page keeps
        // the template's skins whatever ItemIndex says.
        if (Page == GalleryPage.Outfits) view.SetRandomData(entry.Type, entry.SpecialType);
        else if (Page != GalleryPage.Characters && ItemIndex >= 0) Wear(view, entry);
        if (HideBase) view.HideBaseCharacter();
        view.SetSortingLayer(1);
        var anim = AnimationName;
        foreach (var a in view.attachmentList)
            if (a.Skeleton is { HasData: true } s && s.Data!.FindAnimation(anim) == null) missing.Add($"{entry.Type}: {s.Data.Name} lacks '{anim}'");
        view.DoDance(anim);
        // Must follow DoDance, because Hold adjusts the track that is current at that moment.
        if (frozen is { } at) Hold(view, at);
        var caption = holder.CreateChild("caption");
        caption.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(260, 50), new Vector2(0, -40));
        var label = caption.AddComponent<Label>();
        label.Text = entry.Type.ToString();
        label.FontSize = 30;
        label.Color = App.UiKit.Plum;
        label.Alignment = Engine.Rendering.TextAlign.Center;
    }

    private void Wear(CharacterController view, CharacterAssetItem entry)
    {
        foreach (var slot in Slot == EquipmentTypeEnum.None ? SlotCycle.Skip(1) : [Slot])
        {
            var skin = view.GetAsset(slot)?.GetData(ItemIndex, entry.SpecialType)?.GetSkinName(entry.Type);
            var skeleton = view.FindAttachment(slot)?.Skeleton;
            // Tells two gaps apart: the item data gives no skin name for this character, or the
            // name exists but the slot's skeleton is absent, has no data or lacks that skin.
            if (skin == null) missing.Add($"{entry.Type}: no skin named for {slot} {ItemIndex}");
            else if (skeleton is not { HasData: true } || !skeleton.Data!.HasSkin(skin)) missing.Add($"{entry.Type}: {skin}");
            view.ChangeOtherEquipment(slot, ItemIndex, entry.Type, entry.SpecialType);
        }
    }

    private static void Hold(CharacterController view, float at)
    {
        foreach (var a in view.attachmentList)
        {
            if (a.Skeleton is not { HasData: true } s || s.State.GetCurrent(0) is not { } track) continue;
            // A non-negative time is in seconds. A negative one is a share: -0.25 on a 2 second
            // animation gives 0.5 s.
            track.TrackTime = at >= 0 ? at : -at * track.Animation.Duration;
            // Stops the clock first; the zero step after it then works from the new track time
            // without moving past it.
            s.TimeScale = 0;
            s.Advance(0);
        }
    }

    /// <summary>Every sprite id of the current folder, in name order.</summary>
    public List<string> PictureIds()
    {
        var folder = PictureFolders[FolderIndex];
        // Ids whose sprite is a placeholder are left out, so they count towards neither the pages
        // nor the total.
        var ids = Host.Sprites.Ids.Where(id => id.StartsWith(folder, StringComparison.Ordinal) && !Host.Sprites.Get(id).IsPlaceholder).ToList();
        // Ordinal order does not depend on the machine's culture, and puts a_10 before a_2.
        ids.Sort(StringComparer.Ordinal);
        return ids;
    }

    private void ShowPictures()
    {
        var ids = PictureIds();
        var cell = new Vector2(250, 262);
        for (int k = 0; k < PicturesPerPage; k++)
        {
            int i = PicturePage * PicturesPerPage + k;
            if (i >= ids.Count) break;
            var sprite = Host.Sprites.Get(ids[i]);
            // Columns stand at x = -375, -125, 125 and 375; the integer division gives the row, so
            // y goes from 640 down to -408 in steps of 262.
            var at = new Vector2((k % PictureColumns - (PictureColumns - 1) / 2f) * cell.X, 640 - k / PictureColumns * cell.Y);
            var holder = stage!.CreateChild("picture_" + k);
            holder.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200), at);
            // Fit the picture in its box, keeping its proportions.
            float fit = MathF.Min(190f / MathF.Max(1, sprite.Width), 190f / MathF.Max(1, sprite.Height));
            var pic = holder.CreateChild("img");
            // A 380 by 190 sprite has a fit of 0.5 and is drawn 190 by 95; a 50 by 50 one is
            // enlarged to 190 by 190.
            pic.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(sprite.Width * fit, sprite.Height * fit), new Vector2(0, 14));
            var img = pic.AddComponent<Image>();
            img.Sprite = sprite;
            img.RaycastTarget = false;
            var caption = holder.CreateChild("caption");
            caption.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(245, 40), new Vector2(0, -105));
            var label = caption.AddComponent<Label>();
            label.Text = ids[i][PictureFolders[FolderIndex].Length..];
            label.FontSize = 22;
            label.AutoShrink = true;
            label.Color = App.UiKit.Plum;
            label.Alignment = Engine.Rendering.TextAlign.Center;
        }
    }

    private void UpdateLabels()
    {
        if (Page == GalleryPage.Pictures)
        {
            int count = PictureIds().Count;
            int pages = Math.Max(1, (count + PicturesPerPage - 1) / PicturesPerPage);
            if (txtTitle != null) txtTitle.Text = $"Pictures: {PictureFolders[FolderIndex]} ({count})\npage {PicturePage + 1} of {pages}  (Slot: next folder, Item: next page)";
            if (txtMissing != null) txtMissing.Text = "";
            return;
        }
        string who = Page == GalleryPage.Moments && characters.Count > 0 ? characters[CharacterIndex].Type.ToString() : "all characters";
        string slot = Slot == EquipmentTypeEnum.None ? "every slot" : Slot.ToString();
        // Follows Place: a chosen item is worn on the Items and Moments pages, so the Characters
        // and Outfits titles leave it out.
        bool dressed = Page == GalleryPage.Items || (Page == GalleryPage.Moments && ItemIndex >= 0);
        string item = dressed ? $" | {slot} {(ItemIndex < 0 ? "template skins" : $"item {ItemIndex} ({SkinLabel()})")}" : "";
        string time = Page == GalleryPage.Moments ? "at 1/4, 1/2, 3/4" : FrozenAt is { } f ? $"held at {f:0.00} s" : "playing";
        if (txtTitle != null) txtTitle.Text = $"{Page}: {who}\n{AnimationName}, {time}{item}";
        // Lists at most 14 entries; 20 would give 14 lines and +6 more.
        if (txtMissing != null) txtMissing.Text = missing.Count == 0 ? "" : "Missing:\n" + string.Join("\n", missing.Take(14)) + (missing.Count > 14 ? $"\n+{missing.Count - 14} more" : "");
        // Names what a press will do next, while the base label below names the present state.
        if (txtFreeze != null) txtFreeze.Text = FrozenAt == null ? "Hold" : "Play";
        if (txtBase != null) txtBase.Text = HideBase ? "Base off" : "Base on";
    }

    private string SkinLabel()
    {
        if (Slot == EquipmentTypeEnum.None) return $"<slot>_{ItemIndex + 1}";
        // With no views, item is null, and the ?. on the next line then skips its argument too, so
        // views[0] is not read.
        var item = views.Count > 0 ? views[0].View.GetAsset(Slot)?.GetData(ItemIndex, SpecialTypeEnum.none) : null;
        return item?.GetSkinName(views[0].Entry.Type) ?? "?";
    }
}
