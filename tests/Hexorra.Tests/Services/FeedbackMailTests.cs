/*
 * Checks the feedback mail from the bottom up: the escaping of single texts, the full mailto
 * address built from recipient, model and system, and finally the button in a running menu. The
 * menu tests replace the device's answers and read which address was opened or what the toast
 * says.
 */
using Hexorra.Framework;
using Hexorra.Services;
using Hexorra.Tests.Framework;

namespace Hexorra.Tests.Services;

/// <summary>The feedback mail of the games-service panel and its escaping.</summary>
public sealed class FeedbackMailTests
{
    [Theory]
    [InlineData("[Hexorra] FeedBack Mail", "%5bHexorra%5d%20FeedBack%20Mail")]
    [InlineData("Pixel 7/Pro", "Pixel%207%2fPro")]
    [InlineData("1+1", "1%2b1")]
    [InlineData("a\nb", "a%0ab")]
    [InlineData("caf\u00e9 \u00fc", "caf%c3%a9%20%c3%bc")]
    [InlineData("\u30b2\u30fc\u30e0", "%e3%82%b2%e3%83%bc%e3%83%a0")]
    [InlineData("@&;:<>=?\"'/\\!#%+$,{}|^[]`", "%40%26%3b%3a%3c%3e%3d%3f%22%27%2f%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%60")]
    [InlineData("Az09-_.~()*", "Az09-_.~()*")]
    [InlineData("\t\u007f", "%09%7f")]
    public void EscapeURL_escapes_byte_by_byte_in_lower_case_hex(string text, string escaped) =>
        Assert.Equal(escaped, GoogleGUI.EscapeURL(text));

    [Fact]
    public void The_mail_names_the_machine_and_ends_with_the_underscores()
    {
        var uri = GoogleGUI.FeedbackUri("team@example.org", "Acme Box/2", "Linux 6.1");
        // The recipient goes in unescaped, with its @ intact, while subject and body are escaped.
        Assert.Equal("mailto:team@example.org?subject=%5bHexorra%5d%20FeedBack%20Mail&body="
                     + "Do%20you%20have%20a%20problem%3f.%0a%0a%0a%0a________Device%20Model%20%3a%20Acme%20Box%2f2"
                     + "%0a%0aDevice%20OS%20%3a%20Linux%206.1%0a%0a________", uri);
        Assert.EndsWith("%0a%0a________", uri);
    }

    [Fact]
    public void The_feedback_button_hands_the_mail_to_the_machine_with_the_configured_recipient()
    {
        using var g = new MenuGame();
        g.host.device.model = "Test Machine";
        g.host.device.operatingSystem = "Test OS 1.0";
        g.host.StepFor(0.2f);
        g.Tap("GamesServiceButton");
        g.Tap("FeedbackButton");
        var uri = Assert.Single(g.host.device.openedUrls);
        // The expected value comes from the same method as the actual one, so this proves which
        // inputs the button passes. The two asserts after it pin the recipient and model as
        // literal text.
        Assert.Equal(GoogleGUI.FeedbackUri(ServicesConfig.Current.feedbackMail, "Test Machine", "Test OS 1.0"), uri);
        Assert.StartsWith("mailto:feedback@hexorra.example.org?subject=", uri);
        Assert.Contains("Test%20Machine", uri);
    }

    [Fact]
    public void Without_a_mail_program_the_toast_shows_the_address_without_the_long_body()
    {
        using var g = new MenuGame();
        g.host.device.openerMissing = true;
        g.host.StepFor(0.2f);
        g.Tap("GamesServiceButton");
        g.Tap("FeedbackButton");
        g.host.StepFor(0.3f);
        // An exact match, so any remains of the subject or body after the address would fail.
        Assert.Equal("mailto:feedback@hexorra.example.org", g.One<Toast>().messageTransform!.text);
    }
}
