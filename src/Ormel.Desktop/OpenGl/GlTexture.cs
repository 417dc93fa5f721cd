using System.Buffers;
using System.Runtime.InteropServices;
using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>The device's copy of a texture, and for a render texture the framebuffer that draws into it.</summary>
internal sealed unsafe class GlTexture(GlDevice owner, uint? blankPage = null) : GlResource(owner)
{
    private const float Anisotropy = 8f;

    private (TextureFilter Filter, TextureWrap Wrap, bool Mipmaps)? sampling;
    private bool allocated;
    private bool onBlankPage = blankPage is not null;
    private int sentVersion = -1;
    private GlFramebuffer? framebuffer;

    public uint Id { get; } = blankPage ?? Gl.Create(Gl.GenTextures);

    /// <summary>Whether the texture may have changed since it was last sent, or has never been.</summary>
    public bool IsBehind(Texture texture) => texture.Version != sentVersion;

    /// <summary>Sends what has changed. This texture must be bound to the active unit.</summary>
    public void Update(Texture texture)
    {
        bool drawnInto = texture is RenderTexture;
        PixelRect dirty = drawnInto ? default : texture.TakeDirtyArea();
        bool fromPixels = texture.KeepsPixels || texture.HoldsPixels;
        if (!allocated)
        {
            Allocate(texture, fromPixels);
        }
        else if (!dirty.IsEmpty && fromPixels)
        {
            Upload(texture, dirty);
        }

        SendPatches(texture);
        (TextureFilter, TextureWrap, bool Mipmaps) wanted = (texture.Filter, texture.Wrap, texture.Mipmaps && !drawnInto);
        if (wanted.Mipmaps && (wanted != sampling || !dirty.IsEmpty))
        {
            SendSmallerLevels(texture, fromPixels);
        }

        if (wanted != sampling)
        {
            sampling = wanted;
            SetSampling(texture, wanted.Mipmaps);
        }

        sentVersion = texture.Version;
        texture.Sent();
    }

    /// <summary>Reads the largest level back, rows bottom first. This texture must be bound to the active unit.</summary>
    public void Read(Texture texture, Span<byte> pixels)
    {
        Gl.PixelStorei(GlEnum.PackAlignment, 1);
        fixed (byte* first = pixels)
        {
            Gl.GetTexImage(GlEnum.Texture2D, 0, LayoutOf(texture), GlEnum.UnsignedByte, first);
        }
    }

    /// <summary>May change what is bound.</summary>
    public GlFramebuffer FramebufferOf(RenderTexture texture)
    {
        if (framebuffer is null)
        {
            Gl.BindTexture(GlEnum.Texture2D, Id);
            Update(texture);
            framebuffer = GlFramebuffer.Over(Id, GlEnum.ColorAttachment0, texture.Width, texture.Height);
        }

        return framebuffer;
    }

    public override void Delete()
    {
        framebuffer?.Delete();
        Gl.Delete(Gl.DeleteTextures, Id);
    }

    private static uint LayoutOf(Texture texture) => texture.Format == TextureFormat.Alpha ? GlEnum.Red : GlEnum.Rgba;

    private static uint StorageOf(Texture texture) => texture.Format == TextureFormat.Alpha ? GlEnum.R8 : GlEnum.Rgba8;

    private static void Send(Texture texture, int level, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* first = pixels)
        {
            Gl.TexImage2D(GlEnum.Texture2D, level, StorageOf(texture), width, height, 0, LayoutOf(texture), GlEnum.UnsignedByte, first);
        }
    }

    private static void Upload(Texture texture, PixelRect area)
    {
        Gl.PixelStorei(GlEnum.UnpackRowLength, texture.Width);
        fixed (byte* first = texture.Pixels[((area.Y * texture.Width + area.X) * (int)texture.Format)..])
        {
            Gl.TexSubImage2D(GlEnum.Texture2D, 0, area.X, area.Y, area.Width, area.Height, LayoutOf(texture), GlEnum.UnsignedByte, first);
        }

        Gl.PixelStorei(GlEnum.UnpackRowLength, 0);
    }

    private static void SendPatches(Texture texture)
    {
        if (texture.TakePatches() is not { } patches)
        {
            return;
        }

        foreach (TexturePatch patch in patches)
        {
            PixelRect area = patch.Area;
            fixed (byte* first = patch.Rows)
            {
                Gl.TexSubImage2D(GlEnum.Texture2D, 0, area.X, area.Y, area.Width, area.Height, LayoutOf(texture), GlEnum.UnsignedByte, first);
            }

            patch.GiveBack();
        }
    }

    private static void Set(uint parameter, uint value) => Gl.TexParameteri(GlEnum.Texture2D, parameter, (int)value);

    private void Allocate(Texture texture, bool fromPixels)
    {
        allocated = true;
        bool alphaOnly = texture.Format == TextureFormat.Alpha;
        if (texture is RenderTexture || !fromPixels)
        {
            AllocateBlank(texture);
        }
        else
        {
            // Made with its pixels, rather than made blank and then written, which copies them twice.
            Send(texture, 0, texture.Width, texture.Height, texture.Pixels);
        }

        for (uint channel = 0; alphaOnly && channel < 4; channel++)
        {
            Set(GlEnum.TextureSwizzleR + channel, channel == 3 ? GlEnum.Red : GlEnum.One);
        }
    }

    /// <summary>
    /// A page of the atlas is blank but for the few pieces written before it is first drawn: it is cleared on the device and
    /// the pieces follow as patches, rather than sending the whole page from the processor.
    /// </summary>
    private void AllocateBlank(Texture texture)
    {
        // A page made blank ahead, while the window opened, is already this size and kind.
        if (onBlankPage)
        {
            onBlankPage = false;
            return;
        }

        MakeBlank(Id, StorageOf(texture), LayoutOf(texture), texture.Width, texture.Height, Owner.CanClearTextures);
    }

    /// <summary>
    /// Makes a texture of four channels blank on the device, ahead of the texture that it will be the copy of. A software
    /// renderer takes some tens of milliseconds to make a large one, which the window's opening thread can spare.
    /// </summary>
    public static uint MakeBlankPage(int side)
    {
        uint id = Gl.Create(Gl.GenTextures);
        Gl.BindTexture(GlEnum.Texture2D, id);
        MakeBlank(id, GlEnum.Rgba8, GlEnum.Rgba, side, side, GlDevice.HasTextureClearing());
        Gl.BindTexture(GlEnum.Texture2D, 0);
        Gl.Finish();
        return id;
    }

    /// <summary>Gives the bound texture cleared storage: cleared on the device where it can, else sent zeroes.</summary>
    private static void MakeBlank(uint id, uint storage, uint layout, int width, int height, bool canClear)
    {
        if (canClear)
        {
            Gl.TexImage2D(GlEnum.Texture2D, 0, storage, width, height, 0, layout, GlEnum.UnsignedByte, null);
            Gl.ClearTexImage(id, 0, layout, GlEnum.UnsignedByte, null);
            return;
        }

        void* blank = NativeMemory.AllocZeroed((nuint)(width * height), 4);
        Gl.TexImage2D(GlEnum.Texture2D, 0, storage, width, height, 0, layout, GlEnum.UnsignedByte, blank);
        NativeMemory.Free(blank);
    }

    /// <summary>
    /// A software renderer makes mipmaps by drawing each level from the one above: it compiles a shader for that the first
    /// time, and then takes tens of milliseconds a texture. Halving the texels here takes a few.
    /// </summary>
    private void SendSmallerLevels(Texture texture, bool fromPixels)
    {
        if (!Owner.IsSoftware || !fromPixels)
        {
            Gl.GenerateMipmap(GlEnum.Texture2D);
            return;
        }

        int channels = (int)texture.Format;
        (int width, int height) = (texture.Width, texture.Height);
        (int belowWidth, int belowHeight) = TextureLevels.Below(width, height);
        (int lowerWidth, int lowerHeight) = TextureLevels.Below(belowWidth, belowHeight);
        byte[] target = ArrayPool<byte>.Shared.Rent(belowWidth * belowHeight * channels);
        byte[] spare = ArrayPool<byte>.Shared.Rent(lowerWidth * lowerHeight * channels);
        try
        {
            ReadOnlySpan<byte> above = texture.Pixels;
            for (int level = 1; level < TextureLevels.Count(texture.Width, texture.Height); level++)
            {
                TextureLevels.Halve(above, width, height, channels, target);
                (width, height) = TextureLevels.Below(width, height);
                above = target.AsSpan(0, width * height * channels);
                Send(texture, level, width, height, above);
                (target, spare) = (spare, target);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(target);
            ArrayPool<byte>.Shared.Return(spare);
        }
    }

    private void SetSampling(Texture texture, bool mipmaps)
    {
        uint filter = texture.Filter == TextureFilter.Linear ? GlEnum.Linear : GlEnum.Nearest;
        uint wrap = texture.Wrap switch
        {
            TextureWrap.Repeat => GlEnum.Repeat,
            TextureWrap.Mirror => GlEnum.MirroredRepeat,
            _ => GlEnum.ClampToEdge,
        };

        // Blending two levels doubles what a software renderer pays for each read.
        uint mipFilter = Owner.IsSoftware ? GlEnum.LinearMipmapNearest : GlEnum.LinearMipmapLinear;
        Set(GlEnum.TextureMinFilter, mipmaps ? mipFilter : filter);
        Set(GlEnum.TextureMagFilter, filter);
        Set(GlEnum.TextureWrapS, wrap);
        Set(GlEnum.TextureWrapT, wrap);
        if (mipmaps && Owner.HasAnisotropy)
        {
            Gl.TexParameterf(GlEnum.Texture2D, GlEnum.TextureMaxAnisotropy, Anisotropy);
        }
    }
}
