using System.Runtime.InteropServices;

namespace DragonTiger.Desktop.Rendering;

/// <summary>
/// The frame drawn into a multisampled colour buffer of the renderer's own, four samples a pixel as the
/// window's own buffer had, which keeps its pixels from one frame to the next: a frame draws again only
/// what changed (see <see cref="FrameDamage"/>), and is then resolved into the window, which needs no
/// samples of its own. A window's buffers may be swapped or thrown away at every frame; this one is not.
/// Made only where the OpenGL of the window offers what it needs; else the renderer draws every frame
/// whole, straight into the window.
/// </summary>
internal sealed unsafe class KeptFrame : IDisposable
{
    public const int Samples = 4;

    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Renderbuffer = 0x8D41;
    private const int ColorAttachment0 = 0x8CE0;
    private const int FramebufferComplete = 0x8CD5;
    private const int Rgba8 = 0x8058;
    private const int ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;
    private const int SampleCount = 0x80A9;
    private const int NoError = 0;

    private readonly Functions gl;
    private readonly uint framebuffer;
    private readonly uint colour;

    private KeptFrame(Functions gl, int width, int height)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        uint id;
        gl.GenFramebuffers(1, &id);
        framebuffer = id;
        gl.GenRenderbuffers(1, &id);
        colour = id;
        gl.BindRenderbuffer(Renderbuffer, colour);
        gl.RenderbufferStorageMultisample(Renderbuffer, Samples, Rgba8, width, height);
        gl.BindRenderbuffer(Renderbuffer, 0);
        gl.BindFramebuffer(Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, colour);
        Complete = gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        gl.BindFramebuffer(Framebuffer, 0);
    }

    public int Width { get; }

    public int Height { get; }

    private bool Complete { get; }

    /// <summary>A kept frame of <paramref name="width"/> × <paramref name="height"/>, or null where the
    /// window already multisamples (nothing would be gained) or OpenGL cannot make or resolve one.</summary>
    public static KeptFrame? Make(int width, int height)
    {
        if (Functions.Find() is not { } gl)
            return null;
        int samples;
        gl.BindFramebuffer(Framebuffer, 0);
        gl.GetIntegerv(SampleCount, &samples);
        if (samples > 0)
            return null;
        var frame = new KeptFrame(gl, width, height);
        if (frame.Complete)
        {
            // A driver may refuse to resolve into a window whose format differs; tried once here.
            while (gl.GetError() != NoError)
            {
            }

            frame.Resolve();
            if (gl.GetError() == NoError)
                return frame;
        }

        frame.Dispose();
        return null;
    }

    /// <summary>Makes the next draws go into this frame, until <see cref="Resolve"/>.</summary>
    public void Bind() => gl.BindFramebuffer(Framebuffer, framebuffer);

    /// <summary>Resolves the frame's samples into the window's buffer, and makes the next draws go there;
    /// the scissor test must be off.</summary>
    public void Resolve()
    {
        gl.BindFramebuffer(ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColorBufferBit, Nearest);
        gl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose()
    {
        var id = framebuffer;
        gl.DeleteFramebuffers(1, &id);
        id = colour;
        gl.DeleteRenderbuffers(1, &id);
    }

    // OpenGL 3.0's framebuffer objects: exported by the system's library on Linux and macOS; on Windows
    // only OpenGL 1.1 is, and the rest is asked of the context that is current.
    private sealed class Functions
    {
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<int, uint, void> BindFramebuffer;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<int, uint, void> BindRenderbuffer;
        public delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample;
        public delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<int, int> CheckFramebufferStatus;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;
        public delegate* unmanaged<int, int*, void> GetIntegerv;
        public delegate* unmanaged<int> GetError;

        private static Functions? found;
        private static bool looked;

        public static Functions? Find()
        {
            if (!looked)
            {
                looked = true;
                found = Load();
            }

            return found;
        }

        private static Functions? Load()
        {
            var library = OpenGlTextures.Library;
            delegate* unmanaged<byte*, nint> wglGetProcAddress = null;
            if (OperatingSystem.IsWindows() && NativeLibrary.TryGetExport(library, "wglGetProcAddress", out var wgl))
                wglGetProcAddress = (delegate* unmanaged<byte*, nint>)wgl;

            nint Get(string name)
            {
                if (NativeLibrary.TryGetExport(library, name, out var address))
                    return address;
                if (wglGetProcAddress == null)
                    return 0;
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* text = bytes)
                {
                    // wglGetProcAddress answers 1, 2, 3 or -1 for some names it does not have.
                    var asked = wglGetProcAddress(text);
                    return asked is >= -1 and <= 3 ? 0 : asked;
                }
            }

            var names = new[]
            {
                "glGenFramebuffers", "glDeleteFramebuffers", "glBindFramebuffer", "glGenRenderbuffers", "glDeleteRenderbuffers",
                "glBindRenderbuffer", "glRenderbufferStorageMultisample", "glFramebufferRenderbuffer", "glCheckFramebufferStatus",
                "glBlitFramebuffer", "glGetIntegerv", "glGetError",
            };
            var at = new nint[names.Length];
            for (var i = 0; i < names.Length; i++)
            {
                at[i] = Get(names[i]);
                if (at[i] == 0)
                    return null;
            }

            return new Functions
            {
                GenFramebuffers = (delegate* unmanaged<int, uint*, void>)at[0],
                DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)at[1],
                BindFramebuffer = (delegate* unmanaged<int, uint, void>)at[2],
                GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)at[3],
                DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)at[4],
                BindRenderbuffer = (delegate* unmanaged<int, uint, void>)at[5],
                RenderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)at[6],
                FramebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)at[7],
                CheckFramebufferStatus = (delegate* unmanaged<int, int>)at[8],
                BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)at[9],
                GetIntegerv = (delegate* unmanaged<int, int*, void>)at[10],
                GetError = (delegate* unmanaged<int>)at[11],
            };
        }
    }
}
