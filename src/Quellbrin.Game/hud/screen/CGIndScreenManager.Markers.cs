using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>Markers over the world: alert marks, landing rings, attention labels, switch flags and exit arrows.</summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>Landing rings lie back into the floor.</summary>
    private const float LandingTiltX = -70f;

    /// <summary>Exit arrows stand beside or over the trigger, by the trigger's turn about Z (degrees).</summary>
    private static readonly (float Angle, Vector3 Offset)[] ArrowOffsets =
    [
        (0f, new Vector3(-1.65f, 2.25f, 0f)),
        (180f, new Vector3(1.65f, 2.25f, 0f)),
        (270f, new Vector3(0f, 4f, 0f)),
        (90f, new Vector3(0f, -4f, 0f)),
    ];

    /// <summary>An alert mark over a character (or a point): a larger one for a boss. Shown even while the HUD is off.</summary>
    public static GameObject? CreateExclamation(CChara? chara, Vector3 position, eINDID id)
    {
        eINDID kind = chara is { m_bBoss: true } ? eINDID.EXCLAMATION_LARGE : id;
        if (Create(kind, position, Quaternion.Identity) is not { } element)
        {
            return null;
        }

        CGIndExclamation mark = element.AddComponent<CGIndExclamation>();
        Attach(element);
        mark.SetOffset(position);
        TryGetInstance()?.SetWorldToCanvas(RectTransform.Of(element), position);
        if (chara is not null)
        {
            mark.SetParam(chara);
        }

        return element;
    }

    /// <summary>A ring where something will land, shown for <paramref name="time"/> frames after <paramref name="delay"/>.</summary>
    public static GameObject? CreateLandingArea(Vector3 position, float time, float delay, bool bGroundFit)
    {
        if (!CGIndHelper.IsUiOn() || Create(eINDID.LANDING_AREA, position, Quaternion.Euler(LandingTiltX, 0f, 0f)) is not { } element)
        {
            return null;
        }

        CGIndLandingArea ring = element.AddComponent<CGIndLandingArea>();
        Attach(element);
        ring.SetPos(position);
        ring.SetTime(time, delay, bGroundFit);
        return element;
    }

    /// <summary>A label naming a point of interest.</summary>
    public static GameObject? CreateAttention(Vector3 position, string name)
    {
        if (!CGIndHelper.IsUiOn() || Create(eINDID.ATTENTION, position, Quaternion.Identity) is not { } element)
        {
            return null;
        }

        CGIndAttention label = element.AddComponent<CGIndAttention>();
        Attach(element);
        label.SetPos(position);
        label.SetParam(name);
        return element;
    }

    /// <summary>A flag over a switch, closed by <see cref="CGIndFlag.SetEanble"/>.</summary>
    public static GameObject? CreateFlag(Vector3 position, int id)
    {
        if (!CGIndHelper.IsUiOn() || Create(eINDID.FLAG, position, Quaternion.Identity) is not { } element)
        {
            return null;
        }

        CGIndFlag flag = element.AddComponent<CGIndFlag>();
        Attach(element);
        flag.SetId(id);
        flag.SetPos(position);
        return element;
    }

    /// <summary>The arrow over a field's exit.</summary>
    public static GameObject? CreateFieldChange(Transform parent)
    {
        float z = parent.Rotation.EulerAngles.Z;
        Vector3 offset = Vector3.Zero;
        foreach ((float angle, Vector3 at) in ArrowOffsets)
        {
            if (libdef.IsDelta(z, angle))
            {
                offset = at;
                break;
            }
        }

        if (!CGIndHelper.IsUiOn())
        {
            return null;
        }

        Vector3 position = parent.Position + offset;
        if (Create(eINDID.ARROW, position, Quaternion.Euler(0f, 0f, z)) is not { } element)
        {
            return null;
        }

        CGIndFieldChange arrow = element.AddComponent<CGIndFieldChange>();
        Attach(element);
        arrow.SetPos(position);
        return element;
    }
}
