using System.Collections;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Core.UI.Widgets;

/// <summary>Fades its children out in 0.175 alpha steps every 0.1 s, then destroys itself and its linked joint.</summary>
public sealed class AutoHiden : Component
{
    private const float Step = 0.175f;
    private bool _hiding;

    /// <summary>The joint object tied to this piece (a rope's candy link), destroyed with it.</summary>
    public GameObject? linktocandy;

    public void Hiden()
    {
        if (_hiding) return;
        _hiding = true;
        StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        var renderers = GameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.GameObject != GameObject).ToList();
        var baseColor = renderers.FirstOrDefault()?.Color ?? Microsoft.Xna.Framework.Color.White;
        var alpha = 1f;
        while (true)
        {
            yield return new WaitForSeconds(0.1f);
            alpha -= Step;
            if (alpha < 0) break;
            foreach (var r in renderers)
                if (!r.IsDestroyed) r.Color = new Microsoft.Xna.Framework.Color(baseColor.R, baseColor.G, baseColor.B, (byte)(alpha * 255));
        }
        if (linktocandy != null) GameObject.Destroy(linktocandy);
        GameObject.Destroy(GameObject);
    }
}
