using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Asks whether to leave the game; yes ends it.</summary>
public sealed class QuitGameDialog : YesNoDialog
{
    protected override void Start()
    {
        base.Start();
        onYesClick = Device.Quit;
    }
}
