using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Deco;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Game.Tests.Screens;
using Toybox.Scenes;

namespace Game.Tests.Economy;

/// <summary>The home scene with the decoration shop: steps a player takes in the room and the shop.</summary>
public sealed class DecoWorld : IDisposable
{
    public ScreenWorld W { get; } = new();

    public GameData Data => W.Data;

    public DecoHomeBG Room => DecoHomeBG.I!;

    public void EnterHome()
    {
        W.PlayMixed(0, 1);
        W.Load(GameScenes.Home);
        W.Until("the home popup opens", () => W.Shown(GlobalUIInfo.HomePopup));
    }

    /// <summary>Presses the home screen's decoration button.</summary>
    public DecoHomePopup OpenShop()
    {
        W.Config.gameConfig.useInterPopup = false;
        W.Tap(W.Screen<HomeMenu>(GlobalUIInfo.HomeMenu), "Decor");
        W.Until("the decoration shop opens", () => W.Shown(GlobalUIInfo.DecoHomePopup));
        return Shop;
    }

    public DecoHomePopup Shop => W.Screen<DecoHomePopup>(GlobalUIInfo.DecoHomePopup);

    public void Tab(DecoType type) => W.Tap(Shop.tabs.Single(t => t.Type == type).Button);

    public ItemDecoUI Card(int id) => Shop.listItemDecorations[id];

    /// <summary>Taps the shown price of a card (coins or tapes, whichever it asks).</summary>
    public void TapPrice(int id)
    {
        var card = Card(id);
        W.Tap(card.buttonCoin!.GameObject.ActiveSelf ? card.buttonCoin : card.buttonTape);
    }

    /// <summary>Which variant of a furnishing the room shows; -1 when none or several.</summary>
    public int Shown(DecoType type)
    {
        var shown = Room.ListOf(type)!.Select((o, i) => (o, i)).Where(p => p.o.ActiveInHierarchy).ToArray();
        return shown.Length == 1 ? shown[0].i : -1;
    }

    public string CurtainSkin => Room.skeleton_curtain!.Figure!.Skin.Name;

    /// <summary>Wakes a new save component, which reads the save file again, and reloads the home scene.</summary>
    public void ReloadSaveAndHome()
    {
        var holder = Data.GameObject;
        GameObject.Destroy(Data);
        W.Host.Step();
        holder.AddComponent<GameData>();
        EnterHome();
    }

    public void Dispose() => W.Dispose();
}
