using Toybox.Hosting;
using Toybox.Input;

namespace Engine.Tests.UI;

/// <summary>The window's focus as the host reports it: one event per change, none for a repeated report.</summary>
public sealed class FocusTests
{
    [Fact]
    public void Each_change_of_focus_is_raised_once_and_a_new_run_forgets_the_listeners()
    {
        var heard = new List<bool>();
        using (new HeadlessHost())
        {
            Screen.FocusChanged += heard.Add;
            Screen.HasFocus = true;
            Screen.HasFocus = false;
            Screen.HasFocus = false;
            Screen.HasFocus = true;
            Assert.Equal([false, true], heard);
        }
        using (new HeadlessHost())
        {
            Screen.HasFocus = false;
            Assert.Equal([false, true], heard);
            Assert.False(Screen.HasFocus);
        }
    }
}
