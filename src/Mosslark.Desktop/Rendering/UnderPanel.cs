using System.Numerics;
using Mosslark.Engine.Scene;
using Raylib_cs;

namespace Mosslark.Desktop.Rendering;

/// <summary>
/// What lies under the top panel (the screen, dimmed or not, and the panels below it), kept as a
/// texture for as long as none of it changes or moves, so a frame over an open panel costs the
/// panel alone. It is taken only once what lies under has stood still for a frame (a button that
/// opened the panel may still be dipping), and let go as soon as no panel is open.
/// </summary>
internal sealed class UnderPanel : IDisposable
{
    /// <summary>How a frame draws what lies under the panel.</summary>
    public enum Way
    {
        /// <summary>From the texture, as it is.</summary>
        Kept,

        /// <summary>Into the texture first, then from it.</summary>
        Taken,

        /// <summary>Drawn whole, as without a panel: it is changing.</summary>
        Live,
    }

    private RenderTexture2D texture;
    private Node? panel;
    private long drawnAt = -1;
    private Node? seenPanel;
    private long seenAt = -1;

    /// <summary>How this frame, at <paramref name="version"/>, draws what lies under <paramref name="top"/> at this size.</summary>
    public Way Choose(Runtime runtime, Node top, int width, int height, long version)
    {
        var still = !runtime.AnimatesBefore(top);
        var way = !still ? Way.Live
            : texture.Id != 0 && ReferenceEquals(top, panel) && texture.Texture.Width == width && texture.Texture.Height == height && !ChangedUnder(runtime, top, drawnAt) ? Way.Kept
            : ReferenceEquals(top, seenPanel) && !ChangedUnder(runtime, top, seenAt) ? Way.Taken
            : Way.Live;
        seenPanel = top;
        seenAt = version;
        return way;
    }

    /// <summary>Draws into the texture from now until <see cref="EndRedraw"/>: what lies under <paramref name="top"/> as the tree is at <paramref name="version"/>.</summary>
    public void BeginRedraw(Node top, int width, int height, long version)
    {
        if (texture.Id == 0 || texture.Texture.Width != width || texture.Texture.Height != height)
        {
            Release();
            texture = ColourOnly(width, height);
        }
        panel = top;
        drawnAt = version;
        Raylib.BeginTextureMode(texture);
    }

    public void EndRedraw() => Raylib.EndTextureMode();

    /// <summary>
    /// A render texture with no depth buffer, which 2D drawing never reads: the library's own would
    /// give it one as large as the colour, and software GL keeps both in the process's memory.
    /// </summary>
    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        var colour = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = colour };
        Rlgl.FramebufferAttach(target.Id, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return target;
    }

    /// <summary>Copies the texture over the whole window as it is, without blending: its pixels are the frame's.</summary>
    public void Present(float windowWidth, float windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var size = new Vector2(texture.Texture.Width, texture.Texture.Height);
        // Render textures are upside down.
        Raylib.DrawTexturePro(texture.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Release()
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(texture);
            texture = default;
        }
        panel = null;
        drawnAt = -1;
        seenPanel = null;
        seenAt = -1;
    }

    public void Dispose() => Release();

    /// <summary>Whether anything drawn before <paramref name="top"/> changed after <paramref name="since"/>: the nodes that hold it, or the ones before it beside them.</summary>
    private static bool ChangedUnder(Runtime runtime, Node top, long since)
    {
        if (runtime.EverythingChangedAt > since)
        {
            return true;
        }
        for (var child = top; child.Parent is { } parent; child = parent)
        {
            if (parent.ChangedAt > since)
            {
                return true;
            }
            var siblings = parent.Children;
            for (var i = 0; i < siblings.Count && !ReferenceEquals(siblings[i], child); i++)
            {
                if (siblings[i].ChangedWithinAt > since)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
