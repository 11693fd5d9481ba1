using static System.FormattableString;

namespace Hexorra.LevelGen;

/// <summary>A one-line progress bar redrawn in place; silent when there is no terminal to draw on.</summary>
public sealed class ProgressBar
{
    const int WIDTH = 40;
    readonly int total;
    readonly TextWriter? output;
    readonly object gate = new();
    int done;

    public ProgressBar(int total, TextWriter? output)
    {
        this.total = total;
        this.output = output;
    }

    public void Step()
    {
        lock (gate)
        {
            done++;
            if (output == null) return;
            int filled = total == 0 ? WIDTH : done * WIDTH / total;
            output.Write(Invariant($"\r[{new string('#', filled)}{new string('.', WIDTH - filled)}] {done}/{total} levels"));
        }
    }

    public void Finish()
    {
        if (output != null) output.WriteLine();
    }
}
