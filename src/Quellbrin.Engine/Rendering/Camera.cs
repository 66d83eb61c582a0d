using System.Runtime.InteropServices;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Engine.Rendering;

/// <summary>
/// A view of the world: perspective with a vertical field of view, or orthographic. It looks along its object's +z
/// and draws, in order of <see cref="Depth"/>, the draws whose layer its <see cref="CullingMask"/> holds. Screen
/// points are pixels from the bottom left of the screen (or of its target texture), with z the depth in units.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Scratch = [];

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public bool Orthographic;

    /// <summary>Half the height of the orthographic view, in units.</summary>
    public float OrthographicSize = 5f;

    public float NearClip = 0.3f;

    public float FarClip = 1000f;

    public CameraClearFlags ClearFlags = CameraClearFlags.Color;

    public Color ClearColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>One bit for each layer drawn; all by default.</summary>
    public int CullingMask = -1;

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float Depth;

    /// <summary>The part of the screen drawn on, as fractions: (0, 0, 1, 1) is all of it.</summary>
    public Rect Viewport = new(0f, 0f, 1f, 1f);

    /// <summary>Where the camera draws instead of the screen.</summary>
    public RenderTexture? TargetTexture;

    /// <summary>The enabled camera tagged "MainCamera" on an active object, first made first; null when none.</summary>
    public static Camera? Main
    {
        get
        {
            if (!World.HasCurrent)
            {
                return null;
            }

            Scratch.Clear();
            World.Current.FindComponents(Scratch);
            Camera? found = null;
            for (int i = 0; i < Scratch.Count; i++)
            {
                Camera c = Scratch[i];
                if (c.Enabled && c.Tag == MainCameraTag)
                {
                    found = c;
                    break;
                }
            }

            Scratch.Clear();
            return found;
        }
    }

    /// <summary>The size drawn on: the target texture, else the screen.</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : new Vector2(Screen.Width, Screen.Height);

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 s = TargetSize;
            return new Rect(Viewport.X * s.X, Viewport.Y * s.Y, Viewport.Width * s.X, Viewport.Height * s.Y);
        }
    }

    public float PixelWidth => PixelRect.Width;

    public float PixelHeight => PixelRect.Height;

    /// <summary>Width over height: the viewport's own, until a fixed one is set; 0 or less goes back to the viewport's.</summary>
    public float Aspect
    {
        get
        {
            if (_fixedAspect > 0f)
            {
                return _fixedAspect;
            }

            Rect r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
        set => _fixedAspect = value;
    }

    private float _fixedAspect;

    /// <summary>World to camera space: x right, y up, z forward, in units.</summary>
    public Matrix4x4 WorldToCamera => Matrix4x4.TRS(Transform.Position, Transform.Rotation, Vector3.One).Inverse;

    public Matrix4x4 CameraToWorld => Matrix4x4.TRS(Transform.Position, Transform.Rotation, Vector3.One);

    /// <summary>Camera space to clip space, depth in [-1, 1], w the camera-space z under perspective.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            float near = NearClip, far = FarClip > NearClip ? FarClip : NearClip + 1e-3f;
            if (Orthographic)
            {
                float h = OrthographicSize, w = h * Aspect;
                return Matrix4x4.Ortho(-w, w, -h, h, near, far);
            }

            return Matrix4x4.Perspective(Mathf.Clamp(FieldOfView, 1e-3f, 179f), Aspect, near, far);
        }
    }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjection => Projection * WorldToCamera;

    public bool DrawsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>
    /// A world point in screen pixels from the bottom left, z its depth in front of the camera in units. A point in
    /// the camera's plane projects to infinity.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = WorldToViewportPoint(world);
        Rect r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    /// <summary>A world point as fractions of the viewport, (0, 0) at its bottom left, z the depth in units.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 c = WorldToCamera.MultiplyPoint3x4(world);
        Vector4 clip = Projection.Multiply(new Vector4(c.X, c.Y, c.Z, 1f));
        float w = clip.W;
        if (w == 0f)
        {
            return new Vector3(float.PositiveInfinity, float.PositiveInfinity, c.Z);
        }

        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, c.Z);
    }

    /// <summary>A screen point in pixels from the bottom left, at depth z in units, as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Rect r = PixelRect;
        float vx = r.Width > 0f ? (screen.X - r.X) / r.Width : 0f;
        float vy = r.Height > 0f ? (screen.Y - r.Y) / r.Height : 0f;
        return ViewportToWorldPoint(new Vector3(vx, vy, screen.Z));
    }

    /// <summary>A viewport point (fractions, z the depth in units) as a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f;
        float halfH = Orthographic ? OrthographicSize : viewport.Z * MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
        var local = new Vector3(nx * halfH * Aspect, ny * halfH, viewport.Z);
        return CameraToWorld.MultiplyPoint3x4(local);
    }

    /// <summary>The ray from the camera through a screen point: its origin on the near plane and its unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        Vector3 near = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClip));
        Vector3 far = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClip + 1f));
        return (near, (far - near).Normalized);
    }

    /// <summary>The six planes of the view, normals inward: left, right, bottom, top, near, far.</summary>
    public void GetFrustumPlanes(Span<Plane> planes)
    {
        Matrix4x4 m = ViewProjection;
        planes[0] = Normalised(m.M30 + m.M00, m.M31 + m.M01, m.M32 + m.M02, m.M33 + m.M03);
        planes[1] = Normalised(m.M30 - m.M00, m.M31 - m.M01, m.M32 - m.M02, m.M33 - m.M03);
        planes[2] = Normalised(m.M30 + m.M10, m.M31 + m.M11, m.M32 + m.M12, m.M33 + m.M13);
        planes[3] = Normalised(m.M30 - m.M10, m.M31 - m.M11, m.M32 - m.M12, m.M33 - m.M13);
        planes[4] = Normalised(m.M30 + m.M20, m.M31 + m.M21, m.M32 + m.M22, m.M33 + m.M23);
        planes[5] = Normalised(m.M30 - m.M20, m.M31 - m.M21, m.M32 - m.M22, m.M33 - m.M23);
    }

    /// <summary>Every enabled camera on an active object, by depth (ties in creation order).</summary>
    public static void AllCameras(List<Camera> into)
    {
        if (!World.HasCurrent)
        {
            return;
        }

        int start = into.Count;
        World.Current.FindComponents(into);
        for (int i = into.Count - 1; i >= start; i--)
        {
            if (!into[i].Enabled)
            {
                into.RemoveAt(i);
            }
        }

        // Stable, and camera counts are small.
        StableSort.InsertionSort(CollectionsMarshal.AsSpan(into)[start..], static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    private static Plane Normalised(float a, float b, float c, float d)
    {
        float m = MathF.Sqrt(a * a + b * b + c * c);
        return m > 1e-12f ? new Plane(new Vector3(a / m, b / m, c / m), d / m) : new Plane(Vector3.Zero, d);
    }
}
