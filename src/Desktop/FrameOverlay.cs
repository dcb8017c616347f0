/*
 * Draws a panel of engine figures while it is switched on. Draw takes new figures from the meter
 * when its time stamp is missing or old enough, and otherwise reuses the stored lines and width.
 * It opens and closes a sprite batch of its own, so it must be called outside another Begin and
 * End pair.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Toybox.Diagnostics;
using Toybox.Rendering;

namespace Fuzzo.Desktop;

/// <summary>
/// The frame overlay (F3): the engine's figures of the last second in the window's top-left corner, over the game
/// and outside its picture (screenshots stay clean). The text is made anew four times a second, not every frame.
/// </summary>
public sealed class FrameOverlay(FrameMeter meter)
{
    private const float FontSize = 15;
    private const float Margin = 6;
    private const float Padding = 6;
    private const long RefreshMs = 250;
    private static readonly Color Panel = new(0, 0, 0, 170);

    private string[] _lines = [];
    private float _width;
    private long? _madeAt;

    public bool Visible { get; private set; }

    public void Toggle()
    {
        Visible = !Visible;
        // Without a stamp the next visible Draw rebuilds the text, so reopening does not show
        // figures from before it was hidden.
        _madeAt = null;
    }

    /// <summary>The lines shown for these figures.</summary>
    public static string[] Lines(in FrameFigures f) =>
    [
        Format($"{f.FramesPerSecond} fps"),
        Format($"frame {f.MeanFrameMs:0.0} ms mean, {f.WorstFrameMs:0.0} ms worst"),
        Format($"physics {f.MeanPhysicsMs:0.0} ms"),
        Format($"draw commands {f.DrawCommands}"),
        Format($"particles {f.Particles}"),
        Format($"gc {f.Collections.Gen0} / {f.Collections.Gen1} / {f.Collections.Gen2}, {f.CollectionsLastSecond} in the last second"),
    ];

    /// <summary>
    /// Keeps the decimal point on every system: 16.7, not 16,7 where the locale uses a comma.
    /// </summary>
    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    public void Draw(SpriteBatch batch, TextDrawer text, Texture2D pixel)
    {
        if (!Visible) return;
        var now = Environment.TickCount64;
        // Text made at tick 1000 is reused up to 1249 and rebuilt from 1250 on.
        if (_madeAt is not { } made || now - made >= RefreshMs)
        {
            _lines = Lines(meter.Figures());
            // The widest line sets the panel's width, with padding on both sides.
            _width = _lines.Max(l => text.Width(l, FontSize)) + 2 * Padding;
            _madeAt = now;
        }
        var lineHeight = FontSize * 1.3f;
        // Six lines of 19.5 give 117, plus 12 of padding: a panel 129 high.
        var height = _lines.Length * lineHeight + 2 * Padding;
        // Deferred sorting keeps the call order, which puts the text over the panel.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(pixel, new Rectangle((int)Margin, (int)Margin, (int)MathF.Ceiling(_width), (int)height), Panel);
        for (var i = 0; i < _lines.Length; i++)
        {
            // The half step aims at the middle of each row: y is 21.75 for the first line and
            // 41.25 for the second.
            var line = new DrawCommand
            {
                Kind = DrawKind.Text,
                Text = _lines[i],
                FontSize = FontSize,
                Align = TextAlign.Left,
                Color = Color.White,
                Position = new Vector2(Margin + Padding, Margin + Padding + (i + 0.5f) * lineHeight),
            };
            text.Draw(batch, line);
        }
        batch.End();
    }
}
