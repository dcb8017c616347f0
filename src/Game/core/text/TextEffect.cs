using System.Collections;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;
using Fuzzo.Core.Audio;
using Fuzzo.Core.Events;

namespace Fuzzo.Core.Text;

/// <summary>
/// The speech bubble of a hero or companion: a "help" bubble now and then during a level,
/// and a celebration text when the level is won.
/// </summary>
public sealed class TextEffect : Component
{
    private const string FxEvent = "fx";

    public IBubbleAnimation? animation;
    public string spawn = "";
    public string idle = "";
    public string disappear = "";
    public string[] winString = [];
    public GameObject? winFX;
    public float idleTime = 2;
    public float delayTimeMin = 3;
    public float delayTimeMax = 6;
    public bool showOnStartGame = true;
    public bool useSFX = true;
    public bool firstTime;
    public Action? eventCallBack;
    public bool isWin;
    /// <summary>Half the width of a celebration word, in the bubble's own units; with it the word is kept inside the view.</summary>
    public Func<string, float>? winWordHalfWidth;

    /// <summary>Air kept between a celebration word and the view's side, for the pop that overshoots its size.</summary>
    private const float EdgeMargin = 0.25f;

    /// <summary>Plays a one-shot sound by name: the audio service when there is one; tests listen here.</summary>
    public static Action<string> ShotSound { get => ShotSoundSlot.Value; set => ShotSoundSlot.Value = value; }

    private static readonly HostSlot<Action<string>> ShotSoundSlot = new(() => ThroughAudio);

    /// <summary>Chooses pauses and celebration texts; replace with a seeded one for repeatable runs.</summary>
    public Random random = new();

    private static void ThroughAudio(string name)
    {
        if (AudioManager.Exists()) AudioManager.Instance.Shot(name);
    }

    protected override void Awake()
    {
        this.ListenWhileEnabled(EventID.FuzzoMove, OnFuzzoMove);
        this.ListenWhileEnabled(EventID.ShowPopupWin, OnResultScreen);
    }

    protected override void Start()
    {
        if (animation == null)
        {
            Log.Warning($"TextEffect on '{Name}' has no bubble animation");
            return;
        }
        var bubble = animation;
        WhileEnabled(() => bubble.AnimationEvent += OnAnimationEvent, () => bubble.AnimationEvent -= OnAnimationEvent);
        if (showOnStartGame) StartRoutine(BubbleLoop());
        else animation.GameObject.SetActive(false);
    }

    /// <summary>Ends the help bubbles for this level; a bubble on screen is hidden at once.</summary>
    public void StopEffect()
    {
        isWin = true;
        if (showOnStartGame) animation?.GameObject.SetActive(false);
    }

    /// <summary>Shows one of the celebration texts; its "fx" event plays the sounds and the effect.</summary>
    public void ShowEffect()
    {
        if (animation == null) return;
        if (winString.Length == 0) Log.Warning($"TextEffect on '{Name}' has no celebration texts");
        else
        {
            var word = winString[random.Next(winString.Length)];
            KeepInView(word);
            SetAnimationWithEvent(word, false, 1, Celebrate, null);
        }
        animation.GameObject.SetActive(true);
    }

    /// <summary>A hero standing at the side of the screen would have its word cut off: the word slides in to be read whole.</summary>
    private void KeepInView(string word)
    {
        var camera = Camera.Main;
        if (camera == null || winWordHalfWidth == null || animation == null) return;
        var bubble = animation.GameObject.Transform;
        bubble.LocalPosition = new Vector2(0, bubble.LocalPosition.Y);
        var half = winWordHalfWidth(word) * MathF.Abs(bubble.LossyScale.X) + EdgeMargin;
        var (min, max) = camera.VisibleWorld();
        if (max.X - min.X < 2 * half) return;
        var x = bubble.Position.X;
        bubble.Position += new Vector2(Math.Clamp(x, min.X + half, max.X - half) - x, 0);
    }

    public void SetAnimationWithEvent(string name, bool loop, float timeScale, Action? onEvent, Action? onComplete)
    {
        if (onEvent != null) eventCallBack = onEvent;
        if (animation == null || !animation.HasAnimation(name)) return;
        animation.SetAnimation(name, loop, timeScale, onComplete);
    }

    /// <summary>Keeps the bubble facing the same way as the character that carries it.</summary>
    public void SetScale()
    {
        var parent = Transform.Parent;
        if (parent != null) Transform.LocalScale = new Vector2(parent.LocalScale.X, 1);
    }

    private IEnumerator BubbleLoop()
    {
        var bubble = animation!.GameObject;
        while (true)
        {
            bubble.SetActive(false);
            yield return new WaitForSecondsRealtime(NextPause());
            if (isWin) yield break;

            bubble.SetActive(true);
            ShotSound("Help");
            yield return PlayOnce(spawn);
            if (isWin) yield break;

            SetAnimationWithEvent(idle, true, 1, null, null);
            yield return new WaitForSecondsRealtime(idleTime);
            if (isWin) yield break;

            yield return PlayOnce(disappear);
            if (isWin) yield break;
        }
    }

    private float NextPause()
    {
        if (firstTime) return delayTimeMin + random.NextSingle() * Math.Max(0, delayTimeMax - delayTimeMin);
        firstTime = true;
        return random.Next(2, 4);
    }

    /// <summary>Waits for a one-shot animation; a name the figure lacks counts as finished so the loop never stalls.</summary>
    private WaitUntil PlayOnce(string name)
    {
        var done = false;
        if (animation!.HasAnimation(name)) SetAnimationWithEvent(name, false, 1, null, () => done = true);
        else
        {
            Log.Warning($"TextEffect on '{Name}': no animation '{name}'");
            done = true;
        }
        return new WaitUntil(() => done);
    }

    private void Celebrate()
    {
        ShotSound("TextSFX");
        if (useSFX) ShotSound("SavedMonster");
        winFX?.SetActive(true);
    }

    private void OnAnimationEvent(string eventName)
    {
        if (eventName == FxEvent) eventCallBack?.Invoke();
    }

    private void OnFuzzoMove(Component? sender, object? param) => StopEffect();

    // The result screen has its own title: a word left under it would read as a second one.
    private void OnResultScreen(Component? sender, object? param)
    {
        isWin = true;
        animation?.GameObject.SetActive(false);
    }
}
