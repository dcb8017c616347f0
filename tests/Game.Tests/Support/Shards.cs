namespace Game.Tests.Support;

/// <summary>
/// One share of a long table of cases. xunit runs the cases of one test class one after another, so a table that
/// takes minutes (the level proofs) is split over a few classes, one per shard, that run side by side.
/// </summary>
public interface IShard
{
    const int Count = 6;

    static abstract int Index { get; }
}

public sealed class Shard0 : IShard { public static int Index => 0; }
public sealed class Shard1 : IShard { public static int Index => 1; }
public sealed class Shard2 : IShard { public static int Index => 2; }
public sealed class Shard3 : IShard { public static int Index => 3; }
public sealed class Shard4 : IShard { public static int Index => 4; }
public sealed class Shard5 : IShard { public static int Index => 5; }

public static class Shards
{
    /// <summary>Every <see cref="IShard.Count"/>th row of <paramref name="all"/>, starting at the shard's index.</summary>
    public static TheoryData<T1, T2> Of<TShard, T1, T2>(TheoryData<T1, T2> all) where TShard : IShard
    {
        var share = new TheoryData<T1, T2>();
        var i = 0;
        foreach (var row in all)
            if (i++ % IShard.Count == TShard.Index) share.Add((T1)row[0], (T2)row[1]);
        return share;
    }
}
