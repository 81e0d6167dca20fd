/*
 * Fills the battle stage with two name cards and two dressed characters. The player's side reads
 * the save record and the level chosen for this round; the opponent's card reads the stored
 * opponent, while its character and outfit are drawn at random. Both character loaders take the
 * same path: CreateView builds the view and removes the old one, the loader dresses it, and
 * AfterRefresh refreshes the skeleton and starts the idle a little later. When the data or the
 * stand is missing, a character loader returns and leaves the previous character in place.
 */
using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Character;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle;

public partial class ScreenInGameSolo
{
    public void ResetPosition()
    {
        foreach (var (stand, rest) in new[] { (playerCharacterHolder, cachedPlayerPos), (opponentCharacterHolder, cachedOpponentPos) })
        {
            if (stand == null) continue;
            // Stopped first, or a running tween would overwrite the rest position and scale.
            stand.KillTweens();
            stand.WorldPosition = rest;
            stand.LocalScale = new Vector3(cachedCharacterScale, cachedCharacterScale, 1);
        }
    }

    public void LoadPlayerInfo()
    {
        var save = Data.SaveRecord;
        player?.SetAvatar(Data.GetAsset<OpponentAsset>()?.GetAvatarSprite(save.avatarIndex));
        player?.SetAfterName(save.name);
        player?.SetBeforeName(save.name);
    }

    public void LoadOpponentInfo()
    {
        var rival = Data.opponentItemData;
        if (rival == null) return;
        opponent?.SetAvatar(Data.GetAsset<OpponentAsset>()?.GetAvatarSprite(rival.AvatarIndex));
        opponent?.SetAfterName(rival.Name);
        opponent?.SetBeforeName(rival.Name);
    }

    public void LoadPlayerCharacter()
    {
        var level = Data.GetAsset<LevelAsset>()?.GetData(Data.CurrentLRLevel);
        // The level's Index is also the key into CharacterAsset, so the chosen theme decides the
        // player's character.
        var entry = level == null ? null : Data.GetAsset<CharacterAsset>()?.GetData(level.Index);
        if (entry == null || playerCharacterHolder == null) return;
        var view = CreateView(entry, playerCharacterHolder, playerCharacter);
        if (view == null) return;
        playerCharacter = view;
        view.SetUserEquipmentData();
        view.HideBaseCharacter();
        view.SetSortingLayer(1);
        AfterRefresh(view);
    }

    public void LoadOpponentCharacter()
    {
        var entries = Data.GetAsset<CharacterAsset>()?.dataList;
        if (entries == null || entries.Count == 0 || opponentCharacterHolder == null) return;
        // Drawn from the whole list, whatever the theme; the entry's own Type and SpecialType then
        // steer the random outfit.
        var entry = entries[Host.Random.Range(0, entries.Count)];
        var view = CreateView(entry, opponentCharacterHolder, opponentCharacter);
        if (view == null) return;
        opponentCharacter = view;
        view.SetRandomData(entry.Type, entry.SpecialType);
        view.HideBaseCharacter();
        view.SetSortingLayer(1);
        AfterRefresh(view);
    }

    private CharacterController? CreateView(CharacterAssetItem entry, SceneObject stand, CharacterController? previous)
    {
        var view = CharacterTemplates.Create(entry.Character, stand, ui: true);
        if (view == null) return null;
        view.SceneObject.LocalPosition = Vector3.Zero;
        view.SetSortingLayerNameToUI();
        // The old view goes only once the new one exists, so a failed Create leaves the stand as
        // it was.
        if (previous != null) Host.Destroy(previous.SceneObject);
        return view;
    }

    private void AfterRefresh(CharacterController view) =>
        Host.Tweens.DelayedCall(CharacterRefreshDelay, () =>
        {
            // A reload within the delay destroys this view while its call is still pending.
            if (view.IsDestroyed) return;
            view.RefreshSkeleton();
            view.DoIdleBattle();
        }, ignoreTimeScale: false).SetTarget(this);
}
