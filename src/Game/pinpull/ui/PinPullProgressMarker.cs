/*
 * Builds one badge from a background, a number, a tick and a star, and shows or hides these by
 * state and level type. UpdatePinPullImage is the single place that sets the look; Build calls it
 * for a blank start, the strip calls it on each load, and ShowAnimCheck calls it before animating
 * a win.
 */
using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.PinPull.UI;

/// <summary>
/// One marker of the Pin Pull progress strip: a round badge with its level number, green with a tick once done,
/// large and orange for the level being played, and a star on the rescue levels.
/// </summary>
public sealed class PinPullProgressMarker : Component
{
    public const int Ahead = 0, Completed = 1, Current = 2;
    /// <summary>
    /// Indexed by state, so the order must follow Ahead, Completed, Current.
    /// </summary>
    private static readonly Color[] Fill = [new(190, 180, 210), new(110, 200, 90), new(255, 160, 60)];

    public Image? bgIconImage;
    public Image? checkImage;
    public Image? rescueImage;
    public Label? levelText;
    public int indexLevel;
    public LevelPinPullType myLevelPullType;
    public int state;

    public void UpdatePinPullImage(LevelPinPullType type, int levelState, int level)
    {
        myLevelPullType = type;
        indexLevel = level;
        // Clamped because the value indexes Fill; a state of 5 becomes Current and a negative one
        // Ahead.
        state = Math.Clamp(levelState, Ahead, Current);
        if (bgIconImage != null) bgIconImage.Color = Fill[state];
        if (levelText != null) levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        // Tick and number share the middle of the badge, so exactly one of them is switched on.
        checkImage?.GameObject.SetActive(state == Completed);
        levelText?.GameObject.SetActive(state != Completed);
        rescueImage?.GameObject.SetActive(type == LevelPinPullType.Rescue);
        Transform.LocalScale = new Vector2(state == Current ? 1.2f : 1f);
    }

    /// <summary>The tick of a level just won, drawn in with a pop.</summary>
    public void ShowAnimCheck()
    {
        // Levels divisible by ten, such as 10 or 20, keep their present look and get no tick.
        if (indexLevel % 10 == 0) return;
        UpdatePinPullImage(myLevelPullType, Completed, indexLevel);
        // Must follow the update above, which resets the scale to 1. The pop then runs from 0.6
        // and settles at 1.1, slightly larger than an ordinary completed marker.
        Transform.LocalScale = new Vector2(0.6f);
        Transform.TweenScale(new Vector2(1.1f), 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    public static PinPullProgressMarker Build(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var rect = UiFactory.Rect(name, parent, anchor, position, new Vector2(110, 110));
        var marker = rect.GameObject.AddComponent<PinPullProgressMarker>();
        marker.bgIconImage = UiFactory.Art(rect, InterfaceKit.RoundButton(ButtonColor.Blue));
        // The badge is display only, so its images are kept from catching the pointer.
        marker.bgIconImage.RaycastTarget = false;
        marker.levelText = UiFactory.Label(UiFactory.FullScreen("Level", rect.Transform), "", 52, Color.White, 4);
        var check = UiFactory.Rect("Check", rect.Transform);
        check.Fill(24);
        marker.checkImage = UiFactory.Art(check, GlyphIcons.Check);
        marker.checkImage.RaycastTarget = false;
        marker.checkImage.PreserveAspect = true;
        var star = UiFactory.Rect("Rescue", rect.Transform, new Vector2(1, 1), new Vector2(-14, -14), new Vector2(46, 46));
        marker.rescueImage = UiFactory.Art(star, ItemIcons.Star);
        marker.rescueImage.RaycastTarget = false;
        marker.rescueImage.PreserveAspect = true;
        // Runs after the parts are assigned, since it skips null ones; it leaves the tick and star
        // hidden until real level data arrives.
        marker.UpdatePinPullImage(LevelPinPullType.Normal, Ahead, 0);
        return marker;
    }
}
