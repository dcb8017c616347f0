namespace Toybox.Diagnostics;

/// <summary>The last second of frames, summed up for the frame overlay.</summary>
/// <param name="FramesPerSecond">Frames that began within the last second.</param>
/// <param name="MeanFrameMs">Mean work of those frames (the engine frame and its draw), in milliseconds.</param>
/// <param name="WorstFrameMs">The longest of them.</param>
/// <param name="MeanPhysicsMs">Mean time per frame in the fixed-step systems (the physics world).</param>
/// <param name="DrawCommands">Commands in the last draw list built.</param>
/// <param name="Particles">Particles alive, as the counters the game registered report them.</param>
/// <param name="Collections">Garbage collections since the process started, per generation (0, 1, 2).</param>
/// <param name="CollectionsLastSecond">Collections of any generation within the last second.</param>
public readonly record struct FrameFigures(
    int FramesPerSecond,
    double MeanFrameMs,
    double WorstFrameMs,
    double MeanPhysicsMs,
    int DrawCommands,
    int Particles,
    (int Gen0, int Gen1, int Gen2) Collections,
    int CollectionsLastSecond);
