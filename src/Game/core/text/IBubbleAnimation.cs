using Toybox.Scenes;

namespace Fuzzo.Core.Text;

/// <summary>What a speech bubble needs of a figure animation: named animations on one track and the events they fire.</summary>
public interface IBubbleAnimation
{
    /// <summary>The bubble's object, shown and hidden by <see cref="TextEffect"/>; a child of the effect's object.</summary>
    GameObject GameObject { get; }

    bool HasAnimation(string name);

    /// <summary>Plays <paramref name="name"/> on the main track; <paramref name="onComplete"/> runs when a one-shot ends or a loop wraps.</summary>
    void SetAnimation(string name, bool loop, float timeScale, Action? onComplete);

    /// <summary>Raised with the event's name when the playing animation fires one (the bubbles use "fx").</summary>
    event Action<string>? AnimationEvent;
}
