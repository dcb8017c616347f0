using Toybox.Audio.Synthesis;

namespace Fuzzo.Core.Audio;

/// <summary>How one effect is made, and how loud its peak sits in the mix (0..1).</summary>
internal readonly record struct SoundRecipe(float Peak, Func<SoundBuffer> Render);
