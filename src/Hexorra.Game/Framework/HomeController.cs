namespace Hexorra.Framework;

/// <summary>The home screen's controller.</summary>
public sealed class HomeController : BaseController
{
    public void OnClick(int index) => Sound.ButtonClick();
}
