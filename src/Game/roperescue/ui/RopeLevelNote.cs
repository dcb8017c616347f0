/*
 * Draws one circle of the progress strip. Create builds the frame, number and hidden check mark;
 * UpdateRopeImage then sets the whole look from type, state and level, and ShowAnimCheck pops the
 * check in on a win. Type, State and Level keep the last values given, and the strip searches by
 * Level.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Levels;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.RopeRescue.UI;

/// <summary>One circle of the five-step progress strip: done, current or ahead, with its level number.</summary>
public sealed class RopeLevelNote : Component
{
    public Image? frame;
    public Label? number;
    public Image? check;

    public LevelRopeType Type { get; private set; }
    public int State { get; private set; }
    public int Level { get; private set; }

    public void UpdateRopeImage(LevelRopeType type, int state, int level)
    {
        Type = type;
        State = state;
        Level = level;
        // Any state other than 1 or 2 counts as ahead and gets the open frame.
        var look = state switch { 1 => LevelFrameState.Done, 2 => LevelFrameState.Current, _ => LevelFrameState.Open };
        if (frame != null) ArtLibrary.Sliced(LevelFrames.Of(look)).ApplyTo(frame);
        // Only a boss level still ahead is tinted; once it is current or done, its frame goes back
        // to white.
        if (frame != null) frame.Color = type == LevelRopeType.Boss && state == 0 ? new Color(255, 170, 170) : Color.White;
        if (number != null) number.Text = type == LevelRopeType.Boss ? "BOSS" : level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The word BOSS is wider than a level number, so it gets the smaller size to fit the
        // circle.
        if (number != null) number.FontSize = type == LevelRopeType.Boss ? 30 : 46;
        if (check != null) check.GameObject.SetActive(state == 1);
        Transform.LocalScale = new Vector2(state == 2 ? 1.15f : 1);
    }

    public void ShowAnimCheck()
    {
        if (check == null) return;
        check.GameObject.SetActive(true);
        // Starts from zero so the check grows into view. State is left unchanged, so the next
        // UpdateRopeImage decides again whether the check shows.
        check.Transform.LocalScale = Vector2.Zero;
        check.Transform.TweenScale(Vector2.One, 0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>Builds a note's interface under <paramref name="parent"/>.</summary>
    public static RopeLevelNote Create(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var rect = UiFactory.Rect("Note", parent, anchor, position, new Vector2(size));
        var note = rect.GameObject.AddComponent<RopeLevelNote>();
        note.frame = UiFactory.Image(rect, Color.White);
        note.frame.RaycastTarget = false;
        // The empty text and size 52 last only until the first UpdateRopeImage, which sets both.
        note.number = UiFactory.Label(UiFactory.FullScreen("Number", rect.Transform), "", 52, Color.White, 5);
        var check = UiFactory.Rect("Check", rect.Transform, new Vector2(0.85f, 0.15f), Vector2.Zero, new Vector2(64));
        note.check = UiFactory.Image(check, Color.White, ArtLibrary.Sprite("icon/check"));
        note.check.RaycastTarget = false;
        check.GameObject.SetActive(false);
        return note;
    }
}
