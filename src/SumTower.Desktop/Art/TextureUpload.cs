using System.Runtime.InteropServices;
using Raylib_cs;

namespace SumTower.Desktop.Art;

/// <summary>
/// Makes a texture from a whole mip chain (art pages, font atlases). Raylib's own upload specifies level 0 before the
/// texture says it has more levels, and Mesa's software GL then keeps a second copy of level 0 for the texture's
/// whole life (a 2048-texel art page held 37 MB instead of 22); declaring the levels before the first one goes up
/// lets it allocate the chain once. The few calls needed are GL 1.1 entry points of the platform's GL library, with
/// the formats raylib's GL 3.3 renderer uses; under another renderer, or where the library cannot be loaded,
/// raylib's upload stands in.
/// </summary>
internal static unsafe class TextureUpload
{
    private const int Texture2D = 0x0DE1;
    private const int TextureMinFilter = 0x2801;
    private const int LinearMipmapLinear = 0x2703;
    private const int TextureMaxLevel = 0x813D;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int UnpackAlignment = 0x0CF5;
    private const int Red = 0x1903;
    private const int Green = 0x1904;
    private const int Rgba8 = 0x8058;
    private const int Rgba = 0x1908;
    private const int Rg8 = 0x822B;
    private const int Rg = 0x8227;
    private const int UnsignedByte = 0x1401;

    private static readonly Lazy<Gl?> Functions = new(Gl.TryLoad);

    /// <summary>A texture with every level of the image (needs the graphics context); the image stays the caller's.</summary>
    public static Texture2D Upload(Image image)
    {
        // the grey-and-alpha of font atlases is two red-green channels read as grey, grey, grey, alpha
        (int Internal, int Format, int Bytes)? layout = image.Format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => (Rgba8, Rgba, 4),
            PixelFormat.UncompressedGrayAlpha => (Rg8, Rg, 2),
            _ => null,
        };
        if (layout is not { } gl33 || Usable() is not { } gl)
        {
            return Raylib.LoadTextureFromImage(image);
        }

        uint id = Begin(gl, image.Mipmaps);
        if (image.Format == PixelFormat.UncompressedGrayAlpha)
        {
            int* swizzle = stackalloc int[] { Red, Red, Red, Green };
            gl.TexParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
        }

        byte* level = (byte*)image.Data;
        for (int i = 0, w = image.Width, h = image.Height; i < image.Mipmaps; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            gl.TexImage2D(Texture2D, i, gl33.Internal, w, h, 0, gl33.Format, UnsignedByte, level);
            level += (long)w * h * gl33.Bytes;
        }

        gl.BindTexture(Texture2D, 0);
        return new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = image.Mipmaps, Format = image.Format };
    }

    // rows of a page read from its file at a time: small beside the page, large enough to keep the reads few
    private const int StripBytes = 1 << 20;

    /// <summary>
    /// Uploads an RGBA page whose mip chain is still in the art cache file, strip by strip, so the page's pixels are
    /// never all in memory beside the driver's copy; null where the GL's own calls cannot be had (the caller then
    /// reads the chain whole). A read that fails deletes the half-made texture and throws.
    /// </summary>
    public static Texture2D? UploadStreamed(int width, int height, int mipmaps, StoredChain source)
    {
        if (Usable() is not { } gl)
        {
            return null;
        }

        uint id = Begin(gl, mipmaps);
        // every level declared before any is filled, as the whole upload does
        for (int i = 0, w = width, h = height; i < mipmaps; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            gl.TexImage2D(Texture2D, i, Rgba8, w, h, 0, Rgba, UnsignedByte, null);
        }

        var strip = (byte*)NativeMemory.Alloc(StripBytes);
        try
        {
            long at = 0;
            for (int i = 0, w = width, h = height; i < mipmaps; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            {
                int rowBytes = w * 4;
                int rowsPerStrip = Math.Max(1, StripBytes / rowBytes);
                for (int y = 0; y < h; y += rowsPerStrip)
                {
                    int rows = Math.Min(rowsPerStrip, h - y);
                    source.Read(at, new Span<byte>(strip, rows * rowBytes));
                    gl.TexSubImage2D(Texture2D, i, 0, y, w, rows, Rgba, UnsignedByte, strip);
                    at += (long)rows * rowBytes;
                }
            }
        }
        catch
        {
            gl.BindTexture(Texture2D, 0);
            gl.DeleteTextures(1, &id);
            throw;
        }
        finally
        {
            NativeMemory.Free(strip);
        }

        gl.BindTexture(Texture2D, 0);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The GL's own calls, where they can be had and the context is one they fit (3.3 or 4.3); null otherwise.</summary>
    private static Gl? Usable() =>
        Functions.Value is { } gl && Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43 ? gl : null;

    /// <summary>A new texture, bound, told its level count and trilinear sampling before any level goes up.</summary>
    private static uint Begin(Gl gl, int mipmaps)
    {
        uint id;
        gl.GenTextures(1, &id);
        gl.BindTexture(Texture2D, id);
        gl.TexParameteri(Texture2D, TextureMaxLevel, mipmaps - 1);
        gl.TexParameteri(Texture2D, TextureMinFilter, LinearMipmapLinear);
        // rows of small levels are not whole words; raylib reads them packed the same way
        gl.PixelStorei(UnpackAlignment, 1);
        return id;
    }

    /// <summary>The entry points, from the GL library the window's context runs on.</summary>
    private sealed class Gl
    {
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint, void> BindTexture;
        public delegate* unmanaged<int, int, int, void> TexParameteri;
        public delegate* unmanaged<int, int, int*, void> TexParameteriv;
        public delegate* unmanaged<int, int, void> PixelStorei;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;

        public static Gl? TryLoad()
        {
            string name = OperatingSystem.IsWindows() ? "opengl32.dll"
                : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
                : "libGL.so.1";
            if (!NativeLibrary.TryLoad(name, out nint library)
                || !NativeLibrary.TryGetExport(library, "glGenTextures", out nint gen)
                || !NativeLibrary.TryGetExport(library, "glBindTexture", out nint bind)
                || !NativeLibrary.TryGetExport(library, "glTexParameteri", out nint parameter)
                || !NativeLibrary.TryGetExport(library, "glTexParameteriv", out nint parameters)
                || !NativeLibrary.TryGetExport(library, "glPixelStorei", out nint store)
                || !NativeLibrary.TryGetExport(library, "glTexImage2D", out nint image)
                || !NativeLibrary.TryGetExport(library, "glTexSubImage2D", out nint subImage)
                || !NativeLibrary.TryGetExport(library, "glDeleteTextures", out nint delete))
            {
                return null;
            }

            return new Gl
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)gen,
                BindTexture = (delegate* unmanaged<int, uint, void>)bind,
                TexParameteri = (delegate* unmanaged<int, int, int, void>)parameter,
                TexParameteriv = (delegate* unmanaged<int, int, int*, void>)parameters,
                PixelStorei = (delegate* unmanaged<int, int, void>)store,
                TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image,
                TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)subImage,
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)delete,
            };
        }
    }
}
