using Catwalk.Engine;
using Catwalk.Game.Data;

namespace Catwalk.Game.App;

/// <summary>Registers every screen and popup, picks the first screen and offers the back key around.</summary>
public class UIManager : MonoSingleton<UIManager>
{
    public const float FirstScreenDelay = 0.1f;
    public const float MusicDelay = 0.15f;

    public List<ScreenBase> arrScreens = new();
    public Dictionary<string, ScreenBase> dicScreens = new();
    public List<PopupBase> arrPopups = new();
    public Dictionary<string, PopupBase> dicPopups = new();
    /// <summary>The canvas scaler of the interface; the logic does not use it.</summary>
    public object? canvasScaler;
    public SceneObject? popupBreaKAds;

    protected override void Start()
    {
        foreach (var screen in arrScreens)
        {
            var name = screen.GetName();
            if (dicScreens.ContainsKey(name))
            {
                Host.Log.Error($"Invalid screen name {name} on {screen.SceneObject.Path}: already registered");
                continue;
            }
            dicScreens[name] = screen;
        }
        foreach (var screen in arrScreens) screen.OnInit();
        foreach (var popup in arrPopups) dicPopups.TryAdd(popup.GetName(), popup);
        foreach (var popup in arrPopups) popup.OnInit();
        Host.Tweens.DelayedCall(FirstScreenDelay, ShowFirstScreen, ignoreTimeScale: true);
    }

    private void ShowFirstScreen()
    {
        if (IsDestroyed) return;
        var save = DataManager.Instance.GetData<DataUser>()?.DataSave;
        if (save != null && save.tutorial.IsFirstMakeoverPlay)
        {
            var data = DataManager.Instance;
            data.CurrentLRLevel = 0;
            data.currentSpecialType = SpecialTypeEnum.girl;
            data.currentGameMode = GameModeEnum.DressUp;
            ShowScreen("ScreenInGame");
        }
        else
        {
            ShowScreen("ScreenStart");
        }
        Host.Tweens.DelayedCall(MusicDelay, () =>
        {
            if (!IsDestroyed) MonoSingleton<AudioManager>.Instance.PlayRandomBGM();
        }, ignoreTimeScale: true);
    }

    /// <summary>What draws above every popup (a full-screen advertisement) answers the back key first:
    /// it returns true when it took the key.</summary>
    public static Func<bool>? OverlayBackKey { get; set; }
    /// <summary>True while a full-screen overlay holds the screen, so Enter presses nothing under it.</summary>
    public static Func<bool>? OverlayShowing { get; set; }
    /// <summary>Enter while the overlay holds the screen: it presses the overlay's own main button.</summary>
    public static Func<bool>? OverlaySubmit { get; set; }

    private bool editedText;

    protected override void Update()
    {
        if (Host.Input.BackPressedThisFrame) OfferBack();
        // Enter that ends a text edit is the field's, not the popup's.
        bool editing = editedText || Host.Events.Focused != null;
        if (editing || !Host.Input.WasKeyPressed(Engine.Input.Key.Enter)) return;
        if (OverlayShowing?.Invoke() == true)
        {
            OverlaySubmit?.Invoke();
            return;
        }
        foreach (var popup in PopupsTopmostFirst())
            if (popup.OnSubmit()) break;
    }

    /// <summary>The popups from the one shown last to the first; never-shown ones after, last registered first.</summary>
    private List<PopupBase> PopupsTopmostFirst()
    {
        var list = new List<PopupBase>(arrPopups);
        list.Reverse();
        // Stable, so popups never shown keep their reversed registration order.
        return list.OrderByDescending(p => p.ShownOrder).ToList();
    }

    protected override void LateUpdate() => editedText = Host.Events.Focused != null;

    private void OfferBack()
    {
        if (OverlayBackKey?.Invoke() == true) return;
        foreach (var popup in PopupsTopmostFirst())
            if (popup.OnBack()) return;
        for (int i = arrScreens.Count - 1; i >= 0; i--)
            if (arrScreens[i].OnBack()) return;
    }

    public T? ShowScreen<T>() where T : ScreenBase => (T?)ShowScreen(typeof(T).Name);
    public T? HideScreen<T>() where T : ScreenBase => (T?)HideScreen(typeof(T).Name);
    public T? GetScreen<T>() where T : ScreenBase => (T?)GetScreen(typeof(T).Name);
    public T? ShowPopup<T>() where T : PopupBase => (T?)ShowPopup(typeof(T).Name);
    public T? HidePopup<T>() where T : PopupBase => (T?)HidePopup(typeof(T).Name);
    public T? GetPopup<T>() where T : PopupBase => (T?)GetPopup(typeof(T).Name);

    /// <summary>By registry name (the class name), for callers that have no type at hand.</summary>
    public ScreenBase? ShowScreen(string name)
    {
        var s = GetScreen(name);
        s?.OnShow();
        return s;
    }

    public ScreenBase? HideScreen(string name)
    {
        var s = GetScreen(name);
        s?.OnHide();
        return s;
    }

    public ScreenBase? GetScreen(string name) => dicScreens.TryGetValue(name, out var s) ? s : null;

    public PopupBase? ShowPopup(string name)
    {
        var p = GetPopup(name);
        p?.OnShow();
        return p;
    }

    public PopupBase? HidePopup(string name)
    {
        var p = GetPopup(name);
        p?.OnHide();
        return p;
    }

    public PopupBase? GetPopup(string name) => dicPopups.TryGetValue(name, out var p) ? p : null;

    public void ShowPopupBreakAds(bool isShowing) => popupBreaKAds?.SetActive(isShowing);

    public void OnRelease()
    {
        foreach (var s in arrScreens) s.OnRelease();
    }

    public void SetPortraitOrientation() { }

    public void SetLandscapeLeftOrientation() { }
}
