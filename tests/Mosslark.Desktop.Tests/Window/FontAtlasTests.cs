/*
 * Drives a FontLibrary directly, asking it for atlases by text size inside a host whose window
 * supplies the graphics context. BeginFrame comes before the requests, and again once NeedsRedraw
 * reports that a new atlas is waiting.
 */
using Mosslark.Desktop.Fonts;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Window;

/// <summary>A new text size (a resized window) is rasterised on another thread while the nearest atlas stands in.</summary>
[Collection(WindowCollection.Name)]
public sealed class FontAtlasTests
{
    [WindowFact]
    public void ANewSizeIsMadeBesideTheFramesAndTakenUpOnceReady()
    {
        // The atlases' textures need the window's context.
        using var host = TestHost.Open(screen => screen.AddComponent<Image>().color = Color.black);
        host.RunFrames(1);
        // Declared after the host, so it is disposed first, while the window's context still
        // exists.
        using var fonts = new FontLibrary(GameFont.Choose(null));
        fonts.BeginFrame();

        // With no atlas yet to stand in, the first request is met at once and leaves no redraw
        // pending.
        var first = fonts.For(40);
        Assert.Equal(FontLibrary.BucketFor(40), first.BaseSize);
        Assert.False(fonts.NeedsRedraw);
        // Asked twice, because a repeated request must not start a second atlas; the count of 2
        // further down confirms it.
        Assert.Same(first, fonts.For(90));
        Assert.Same(first, fonts.For(90));

        Assert.True(SpinWait.SpinUntil(() => fonts.NeedsRedraw, TimeSpan.FromSeconds(10)), "The atlas made beside the frames never came.");
        fonts.BeginFrame();
        var made = fonts.For(90);
        Assert.Equal(FontLibrary.BucketFor(90), made.BaseSize);
        Assert.Equal(2, fonts.AtlasCount);
        Assert.True(made.TryGet('W', out var glyph) && glyph.Source.Width > first.BaseSize / 2f, "The new atlas has no glyphs of its size.");
        Assert.True(made.Advance('W') > 0);
        Assert.False(fonts.NeedsRedraw);
    }

    [WindowFact]
    public void NoBreakSpacesTakeRoomAsASpaceDoes()
    {
        // French sets a no-break space before ! ? : ; and inside « »: "TEMPS ÉCOULÉ !".
        using var host = TestHost.Open(screen => screen.AddComponent<Image>().color = Color.black);
        host.RunFrames(1);
        using var fonts = new FontLibrary(GameFont.Choose(null));
        fonts.BeginFrame();
        var atlas = fonts.For(40);

        var space = atlas.Advance(' ');
        Assert.True(space > 0);
        Assert.Equal(space, atlas.Advance('\u00A0'), 3);
        // The narrow no-break space may be thinner than a plain space, but not under a third of
        // it.
        Assert.InRange(atlas.Advance('\u202F'), space / 3, space);
    }
}
