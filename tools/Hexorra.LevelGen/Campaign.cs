namespace Hexorra.LevelGen;

/// <summary>Makes the levels of whole worlds, one level per task, in world and level order.</summary>
public static class Campaign
{
    public static List<GeneratedLevel> Generate(int seed, IReadOnlyList<int> worlds, Action? onLevel = null)
    {
        var jobs = worlds.SelectMany(w => Enumerable.Range(1, DifficultyCurve.LEVELS).Select(l => (w, l))).ToList();
        var made = new GeneratedLevel[jobs.Count];
        // Every level has its own random stream, so the order in which tasks finish cannot change a byte.
        Parallel.For(0, jobs.Count, i =>
        {
            made[i] = LevelGenerator.Generate(seed, jobs[i].w, jobs[i].l);
            onLevel?.Invoke();
        });
        return made.ToList();
    }
}
