/*
 * Checks how TextData turns saved values into label text and when it refreshes. The constructor
 * puts a GameData component with known values into a headless scene, and MakeText then builds a
 * label object whose activation writes the first text. Later changes reach the labels through the
 * UpdateData event or by enabling the component again.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Text;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Tests.Text;

public sealed class TextDataTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TextDataTests()
    {
        // Listeners are shared by the process, so leftovers from another test could react to the
        // events posted here.
        EventDispatcher.ClearAllListener();
        var data = new Toybox.Scenes.GameObject("data").AddComponent<GameData>();
        data.Coin = 1_500_000;
        data.Diamond = 42;
        data.CurrentLevel = 4;
    }

    public void Dispose()
    {
        EventDispatcher.ClearAllListener();
        _host.Dispose();
    }

    /// <summary>
    /// With a saved level of 4, the win and lose texts show 4 as it is, Level shows 4 + 1 and
    /// NextLevel 4 + 2.
    /// </summary>
    [Theory]
    [InlineData(TextType.Coin, "1M")]
    [InlineData(TextType.Diamond, "42")]
    [InlineData(TextType.LevelWin, "Level: 4")]
    [InlineData(TextType.LevelLose, "Level: 4")]
    [InlineData(TextType.Level, "Level: 5")]
    [InlineData(TextType.NextLevel, "Level: 6")]
    [InlineData(TextType.LevelNonTitle, "5")]
    [InlineData(TextType.NextLevelNonTitle, "6")]
    public void Each_type_writes_its_text_to_both_labels(TextType type, string expected)
    {
        var (rich, plain, _) = MakeText(type);

        Assert.Equal(expected, rich.Text);
        Assert.Equal(expected, plain.Text);
    }

    [Fact]
    public void An_unknown_type_leaves_the_labels_alone()
    {
        // 99 is cast past the enum's names to reach the case where no text is chosen.
        var (rich, _, _) = MakeText((TextType)99);

        Assert.Equal("unchanged", rich.Text);
    }

    [Fact]
    public void Refreshes_on_UpdateData_only_while_enabled()
    {
        var (rich, _, text) = MakeText(TextType.Coin);

        GameData.I!.Coin = 250;
        EventDispatcher.PostEvent(EventID.UpdateData);
        Assert.Equal("250", rich.Text);

        text.Enabled = false;
        GameData.I!.Coin = 999_999_999;
        EventDispatcher.PostEvent(EventID.UpdateData);
        Assert.Equal("250", rich.Text);

        // Enabling catches up on the change missed while disabled, without a new event.
        text.Enabled = true;
        Assert.Equal("999M", rich.Text);
    }

    private static (Label rich, Label plain, TextData text) MakeText(TextType type)
    {
        var go = new GameObject("label");
        // Stays inactive until the type and both labels are set, because activation triggers the
        // first write and would otherwise find them unset.
        go.SetActive(false);
        var rich = go.AddComponent<Label>();
        rich.Text = "unchanged";
        var plain = new GameObject("plain", go.Transform).AddComponent<Label>();
        var text = go.AddComponent<TextData>();
        text.textType = type;
        text.textmeshText = rich;
        text.textNormalText = plain;
        go.SetActive(true);
        return (rich, plain, text);
    }
}
