/*
 * Writes one piece of player state, chosen by textType, into whichever of its two labels are set.
 * Enabling the component and each UpdateData event both lead to UpdateText, which gets the string
 * from Describe.
 */
using System.Globalization;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core.Text;

/// <summary>A label showing coins, tapes or the level number; refreshed when enabled and whenever the data changes.</summary>
public sealed class TextData : Component
{
    public TextType textType;
    public Label? textmeshText;
    public Label? textNormalText;

    protected override void Awake() => this.ListenWhileEnabled(EventID.UpdateData, OnUpdateData);

    protected override void OnEnable() => UpdateText();

    public void UpdateText()
    {
        // Without game data the labels keep their present text until the next enable or event.
        if (!GameData.IsInstanceValid()) return;
        var data = GameData.I!;
        var text = Describe(textType, data);
        if (text == null) return;
        if (textmeshText != null) textmeshText.Text = text;
        if (textNormalText != null) textNormalText.Text = text;
    }

    /// <summary>
    /// With CurrentLevel at 4, LevelWin gives "Level: 4", Level gives "Level: 5", NextLevel gives
    /// "Level: 6" and LevelNonTitle gives plain "5". A type without a case gives null, which leaves
    /// the labels untouched.
    /// </summary>
    private static string? Describe(TextType type, GameData data) => type switch
    {
        TextType.Coin => AbbreviationUtility.AbbreviateNumber(data.Coin),
        TextType.Diamond => AbbreviationUtility.AbbreviateNumber(data.Diamond),
        TextType.LevelWin or TextType.LevelLose => Titled(data.CurrentLevel),
        TextType.Level => Titled(data.CurrentLevel + 1),
        TextType.NextLevel => Titled(data.CurrentLevel + 2),
        TextType.LevelNonTitle => Plain(data.CurrentLevel + 1),
        TextType.NextLevelNonTitle => Plain(data.CurrentLevel + 2),
        _ => null,
    };

    private static string Titled(int level) => string.Format(CultureInfo.InvariantCulture, "Level: {0}", level);

    private static string Plain(int level) => level.ToString(CultureInfo.InvariantCulture);

    private void OnUpdateData(Component? sender, object? param) => UpdateText();
}
