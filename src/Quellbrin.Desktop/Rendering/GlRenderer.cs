using Quellbrin.Engine;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quellbrin.Engine.Maths.Color;
using EngineMatrix = Quellbrin.Engine.Maths.Matrix4x4;
using EngineVector4 = Quellbrin.Engine.Maths.Vector4;
using Material = Quellbrin.Engine.Rendering.Material;
using RaylibColor = Raylib_cs.Color;

namespace Quellbrin.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw lists with OpenGL through rlgl: every camera by depth into the logical screen (or its target
/// texture), its filters folded into one full-screen pass, the overlay on top, then the screen copies that the frame
/// asked for. The logical screen is the window's own frame buffer when the two have one size and no filter is on;
/// otherwise it is a texture that <see cref="Present"/> letterboxes into the window. The engine's left-handed clip
/// space already matches the device's, so the matrices go across as they are.
/// </summary>
public sealed unsafe class GlRenderer : IDisposable
{
    private readonly Dictionary<string, GlProgram> _programs = new(StringComparer.Ordinal);
    private readonly GlProgram _filterProgram;
    private readonly GlTextures _textures = new();
    private readonly MeshCache _meshes = new();
    private readonly MergedStream _stream = new();
    private readonly GpuMesh _fullScreen = new();
    private readonly FilterPass _filters = new();
    private RenderTexture2D _scene;
    private RenderTexture2D _spare;

    /// <summary>Whether the last frame went straight into the window's frame buffer.</summary>
    private bool _straight;

    /// <summary>Whether the window has shown the last frame, after which its frame buffer no longer holds it.</summary>
    private bool _shown;

    private RenderSystem? _last;

    /// <summary>Whether anything wrote depth since the target's last clear; until then testing it is a waste of fill.</summary>
    private bool _depthWritten;

    /// <summary>Compiles the shaders of the folder; needs an open window.</summary>
    public GlRenderer(string shaderFolder)
    {
        string vertex = File.ReadAllText(Path.Combine(shaderFolder, ShaderStates.VertexFile));
        var fragments = new Dictionary<string, GlProgram?>(StringComparer.Ordinal);
        foreach ((string name, ShaderState state) in ShaderStates.All)
        {
            if (!fragments.TryGetValue(state.Fragment, out GlProgram? program))
            {
                program = GlProgram.Compile(state.Fragment, vertex, File.ReadAllText(Path.Combine(shaderFolder, state.Fragment)));
                fragments[state.Fragment] = program;
            }

            if (program is not null)
            {
                _programs[name] = program;
            }
        }

        _filterProgram = GlProgram.Compile(
            "filter.frag",
            File.ReadAllText(Path.Combine(shaderFolder, "filter.vert")),
            File.ReadAllText(Path.Combine(shaderFolder, "filter.frag")))
            ?? throw new InvalidOperationException("The screen filter shader did not compile.");
        _fullScreen.Upload(
            [new Vector3(-1f, -1f), new Vector3(1f, -1f), new Vector3(-1f, 1f), new Vector3(1f, 1f)],
            [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)],
            [EngineColor.White, EngineColor.White, EngineColor.White, EngineColor.White],
            [0, 1, 2, 1, 2, 3]);
    }

    /// <summary>Puts a texture on the device now, ahead of the first draw that samples it, which then finds it there.</summary>
    public void UploadAhead(Quellbrin.Engine.Rendering.Texture texture) => _textures.Get(texture);

    /// <summary>Draws the lists of the last frame of a render system and fills its captures.</summary>
    public void Render(RenderSystem system) => Render(system, WindowIsTheScreen() && !Filtered(system.CameraLists));

    /// <summary>
    /// Draws the logical screen into the window's frame buffer, inside its drawing, at the letterbox rectangle (window
    /// pixels from the top left), with black bars around it. A frame drawn straight into the window is there already.
    /// </summary>
    public void Present(float x, float y, float width, float height)
    {
        _shown = true;
        if (_straight)
        {
            return;
        }

        // The window keeps whatever it last held where the screen does not reach, such as a frame of a larger size.
        Raylib.ClearBackground(RaylibColor.Black);

        // The logical screen replaces what is under it: copied without blending, which would read the window back.
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0f, 0f, _scene.Texture.Width, -_scene.Texture.Height);
        Raylib.DrawTexturePro(_scene.Texture, source, new Rectangle(x, y, width, height), System.Numerics.Vector2.Zero, 0f, RaylibColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Copies the logical screen as last drawn into a texture of its size, rows from the top down. A frame that went
    /// straight into the window and has been shown since is drawn again, into the logical screen's texture, to be read.
    /// </summary>
    public void ReadScene(Quellbrin.Engine.Rendering.Texture into)
    {
        if (_straight && _shown && _last is not null)
        {
            Render(_last, straight: false);
        }

        ReadFrom(_straight ? 0u : _scene.Id, Screen.Width, Screen.Height, into);
    }

    public void Dispose()
    {
        foreach (GlProgram p in _programs.Values.Distinct())
        {
            p.Dispose();
        }

        _filterProgram.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _stream.Dispose();
        _fullScreen.Dispose();
        if (_scene.Id != 0)
        {
            Raylib.UnloadRenderTexture(_scene);
            Raylib.UnloadRenderTexture(_spare);
        }
    }

    /// <summary>
    /// Draws the lists into the window's frame buffer when it is the logical screen pixel for pixel and no filter
    /// needs the picture as a texture, else into the logical screen's texture for <see cref="Present"/> to copy.
    /// </summary>
    private void Render(RenderSystem system, bool straight)
    {
        _last = system;
        _straight = straight;
        _shown = false;
        system.HasDisplay = true;
        _textures.DropUnloaded();
        EnsureTargets(Screen.Width, Screen.Height);
        Rlgl.DrawRenderBatchActive();
        IReadOnlyList<DrawList> lists = system.CameraLists;
        if (!CoversScreen(lists))
        {
            Raylib.BeginTextureMode(ScreenTarget(straight));
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
            Raylib.EndTextureMode();
        }

        Rlgl.DisableBackfaceCulling();
        _coverProjection = DrawList.NearestDepth(system.Overlay.Projection * system.Overlay.View);
        for (int i = 0; i < lists.Count; i++)
        {
            DrawList list = lists[i];
            RenderTexture2D target = list.Target is { } t ? _textures.Target(t) : ScreenTarget(straight);
            Raylib.BeginTextureMode(target);
            DrawCameraList(list, list.ClearFlags != CameraClearFlags.Depth || DepthRead(lists, system.Overlay, i));
            Raylib.EndTextureMode();
            if (list.Target is null && list.Filters.Count > 0)
            {
                ApplyFilters(list.Filters);
            }
        }

        // Over the filtered picture: a filter leaves it in the other of the two textures.
        RenderTexture2D screen = ScreenTarget(straight);
        Raylib.BeginTextureMode(screen);
        DrawCameraList(system.Overlay, clears: false);
        for (int i = 0; i < system.Captures.Count; i++)
        {
            ReadFrom(screen.Id, Screen.Width, Screen.Height, system.Captures[i].Target);
        }

        system.CompleteCaptures();

        Raylib.EndTextureMode();
        RestoreState();
        _meshes.EndFrame();
    }

    /// <summary>
    /// Where the logical screen is drawn now: the window, or the texture that holds the picture so far. A camera's
    /// filters swap the two textures, so this is asked again after each camera.
    /// </summary>
    private RenderTexture2D ScreenTarget(bool straight) => straight ? Window(Screen.Width, Screen.Height) : _scene;

    /// <summary>The window's own frame buffer, as a target to begin drawing into.</summary>
    private static RenderTexture2D Window(int width, int height) =>
        new() { Id = 0, Texture = new Texture2D { Width = width, Height = height } };

    /// <summary>Whether the window's frame buffer has the logical screen's size, so that it shows it without scaling or bars.</summary>
    private static bool WindowIsTheScreen() =>
        Raylib.GetRenderWidth() == Screen.Width && Raylib.GetRenderHeight() == Screen.Height
        && Raylib.GetScreenWidth() == Screen.Width && Raylib.GetScreenHeight() == Screen.Height;

    /// <summary>Whether a camera that draws on the screen has filters, which read the picture back as a texture.</summary>
    private static bool Filtered(IReadOnlyList<DrawList> lists)
    {
        for (int i = 0; i < lists.Count; i++)
        {
            if (lists[i].Target is null && lists[i].Filters.Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    private static void ReadFrom(uint framebuffer, int width, int height, Quellbrin.Engine.Rendering.Texture into)
    {
        if (into.Width != width || into.Height != height)
        {
            into.Resize(width, height);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        byte* pixels = Rlgl.ReadScreenPixels(into.Width, into.Height);
        new ReadOnlySpan<byte>(pixels, into.Pixels.Length).CopyTo(into.Pixels);
        Raylib.MemFree(pixels);
        Rlgl.DisableFramebuffer();
        into.MarkChanged();
    }

    /// <summary>Whether the first camera clears the whole screen, so that nothing needs clearing before it.</summary>
    private bool CoversScreen(IReadOnlyList<DrawList> lists)
    {
        if (lists.Count == 0 || lists[0].Target is not null || lists[0].ClearFlags != CameraClearFlags.Color)
        {
            return false;
        }

        Rect r = lists[0].PixelRect;
        return r.X <= 0f && r.Y <= 0f && r.XMax >= Screen.Width && r.YMax >= Screen.Height;
    }

    private void EnsureTargets(int width, int height)
    {
        if (_scene.Id != 0 && _scene.Texture.Width == width && _scene.Texture.Height == height)
        {
            return;
        }

        if (_scene.Id != 0)
        {
            Raylib.UnloadRenderTexture(_scene);
            Raylib.UnloadRenderTexture(_spare);
        }

        _scene = Raylib.LoadRenderTexture(width, height);
        _spare = Raylib.LoadRenderTexture(width, height);

        // The filter pass samples around each pixel; at the picture's edge it must read the edge, not the far side.
        Raylib.SetTextureWrap(_scene.Texture, TextureWrap.Clamp);
        Raylib.SetTextureWrap(_spare.Texture, TextureWrap.Clamp);
    }

    /// <summary>Draws one list in its pixels, after its clear unless <paramref name="clears"/> says that nothing reads what it clears.</summary>
    private void DrawCameraList(DrawList list, bool clears)
    {
        Rect r = list.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y), w = (int)MathF.Round(r.Width), h = (int)MathF.Round(r.Height);
        if (w <= 0 || h <= 0)
        {
            return;
        }

        Rlgl.Viewport(x, y, w, h);
        if (clears)
        {
            Clear(list, x, y, w, h);
        }

        _depthWritten = list.ClearFlags == CameraClearFlags.Nothing;
        if (clears && list.ClearFlags != CameraClearFlags.Nothing && list.OverlayCover is { } cover)
        {
            DrawCover(cover);
        }

        EngineMatrix viewProjection = list.Projection * list.View;
        List<DrawItem> items = list.Items;
        List<DrawBatch> batches = list.Batches;
        int viewport = 0;
        PixelBox scissor = default;
        for (int b = 0; b < batches.Count; b++)
        {
            DrawBatch batch = batches[b];
            DrawItem first = items[batch.Start];
            if (first.Viewport != viewport)
            {
                viewport = first.Viewport;
                viewProjection = EnterViewport(list, viewport, x, y, w, h);
            }

            if (!Bind(first.Material, first.IsTransparent))
            {
                continue;
            }

            if (first.Scissor != scissor)
            {
                scissor = first.Scissor;
                ConfineTo(scissor);
            }

            if (first.Mesh.Topology == MeshTopology.Lines)
            {
                LineDrawer.Draw(items, batch, viewProjection);
                Bind(first.Material, first.IsTransparent);
            }
            else if (batch.Count == 1)
            {
                GpuMesh? gpu = _meshes.Get(first.Mesh);
                if (gpu is not null)
                {
                    _programs[first.Material.Shader].Set("mvp", viewProjection * first.Matrix);
                    gpu.Draw();
                }
            }
            else
            {
                _programs[first.Material.Shader].Set("mvp", viewProjection);
                _stream.Draw(items, batch);
            }
        }

        if (viewport != 0)
        {
            EnterViewport(list, 0, x, y, w, h);
        }

        if (!scissor.IsEmpty)
        {
            ConfineTo(default);
        }

        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// Writes the overlay's covering triangles into depth alone, at the near plane, through the overlay's own x and y:
    /// the list's draws that test depth then leave those pixels, which the overlay replaces, unshaded.
    /// </summary>
    private void DrawCover(Quellbrin.Engine.Rendering.Mesh cover)
    {
        if (_meshes.Get(cover) is not { } gpu || !_programs.TryGetValue(ShaderNames.Ui, out GlProgram? program))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableColorBlend();
        program.Use();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        program.Set("mvp", _coverProjection);
        gpu.Draw();
        Rlgl.ColorMask(true, true, true, true);
        _depthWritten = true;
    }

    /// <summary>The overlay's projection with every depth at the near plane, for this frame's covers.</summary>
    private EngineMatrix _coverProjection;

    /// <summary>Confines the draws from here on to a box of pixels, or lets them reach the whole viewport again (empty).</summary>
    private static void ConfineTo(PixelBox box)
    {
        if (box.IsEmpty)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
    }

    /// <summary>Draws from here on inside one of the list's viewports (0: its own pixels); returns the projection to draw with.</summary>
    private static EngineMatrix EnterViewport(DrawList list, int viewport, int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        if (viewport == 0)
        {
            Rlgl.Viewport(x, y, w, h);
            return list.Projection * list.View;
        }

        PixelViewport v = list.Viewports[viewport - 1];
        Rect r = v.Pixels;
        Rlgl.Viewport((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
        return v.Projection * list.View;
    }

    /// <summary>
    /// Whether the depth that list <paramref name="index"/> clears is read: by its own draws, or by later draws on its
    /// target before another clear over its pixels. The cameras that draw nothing but clear depth for the next one
    /// leave it to that one.
    /// </summary>
    private static bool DepthRead(IReadOnlyList<DrawList> lists, DrawList overlay, int index)
    {
        DrawList cleared = lists[index];
        if (TestsDepth(cleared))
        {
            return true;
        }

        for (int j = index + 1; j <= lists.Count; j++)
        {
            DrawList next = j < lists.Count ? lists[j] : overlay;
            if (next.Target != cleared.Target)
            {
                continue;
            }

            if (next.ClearFlags != CameraClearFlags.Nothing && Contains(next.PixelRect, cleared.PixelRect))
            {
                return false;
            }

            if (TestsDepth(next))
            {
                return true;
            }
        }

        return false;
    }

    private static bool TestsDepth(DrawList list)
    {
        List<DrawItem> items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (ShaderStates.All.TryGetValue(items[i].Material.Shader, out ShaderState state) && state.DepthTest)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    private static void Clear(DrawList list, int x, int y, int w, int h)
    {
        if (list.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (list.ClearsColour)
        {
            EngineColor c = list.ClearColor;
            Rlgl.ClearColor(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            // Clearing honours the colour mask: with it shut, only depth is cleared.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }

        Rlgl.DisableScissorTest();
    }

    /// <summary>Puts a material's program, blend, depth and properties in place; false when its shader is unknown.</summary>
    private bool Bind(Material material, bool transparent)
    {
        if (!_programs.TryGetValue(material.Shader, out GlProgram? program) || !ShaderStates.All.TryGetValue(material.Shader, out ShaderState state))
        {
            Log.WarnOnce("shader:" + material.Shader, "The shader '" + material.Shader + "' is not known; draws with it are skipped.");
            return false;
        }

        // Changing the blend mode flushes the library's own batch, which unbinds the program: blend first. An opaque
        // draw of a shader blended by alpha replaces what is behind it, which saves reading it back.
        SetBlend(state.Blend);
        if (!transparent && ShaderNames.ReplacesWhenOpaque(material.Shader))
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
        }

        program.Use();
        // Depth is written only with the test on; a transparent draw tests it only once something wrote it.
        bool writes = state.DepthTest && !transparent;
        if (writes || (state.DepthTest && _depthWritten))
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        if (writes)
        {
            Rlgl.EnableDepthMask();
            _depthWritten = true;
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        EngineColor c = material.Color;
        program.Set("_Color", c.R, c.G, c.B, c.A);
        program.SetTexture("_MainTex", 0, _textures.Get(material.MainTexture));
        EngineVector4 uv = material.GetVector(Material.MainTextureOffsetName);
        program.Set(Material.MainTextureOffsetName, uv.X, uv.Y);
        for (int i = 0; i < state.Floats.Length; i++)
        {
            program.Set(state.Floats[i], material.GetFloat(state.Floats[i]));
        }

        for (int i = 0; i < state.Textures.Length; i++)
        {
            program.SetTexture(state.Textures[i], 1 + i, _textures.Get(material.GetTexture(state.Textures[i])));
        }

        return true;
    }

    private static void SetBlend(BlendKind blend)
    {
        switch (blend)
        {
            case BlendKind.Additive:
                Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.One, GlConstants.Zero, GlConstants.One, GlConstants.FuncAdd, GlConstants.FuncAdd);
                break;
            case BlendKind.Subtractive:
                Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.One, GlConstants.Zero, GlConstants.One, GlConstants.FuncReverseSubtract, GlConstants.FuncAdd);
                break;
            case BlendKind.Multiply:
                Rlgl.SetBlendFactorsSeparate(GlConstants.DstColor, GlConstants.Zero, GlConstants.Zero, GlConstants.One, GlConstants.FuncAdd, GlConstants.FuncAdd);
                break;
            default:
                Rlgl.SetBlendFactorsSeparate(GlConstants.SrcAlpha, GlConstants.OneMinusSrcAlpha, GlConstants.One, GlConstants.OneMinusSrcAlpha, GlConstants.FuncAdd, GlConstants.FuncAdd);
                break;
        }

        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    private void ApplyFilters(List<ScreenFilter> filters)
    {
        int w = _scene.Texture.Width, h = _scene.Texture.Height;
        Raylib.BeginTextureMode(_spare);
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        _filterProgram.Use();
        _filters.Apply(_filterProgram, filters, _textures, _scene.Texture.Id, w, h);
        _fullScreen.Draw();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        (_scene, _spare) = (_spare, _scene);
    }

    private static void RestoreState()
    {
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
