using System.Globalization;
using Quellbrin.Engine.Assets;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The root of a field scene, on the object "field": the camera's clip box, the wind, and the field's event scripts,
/// from which it finds the mission's start and job scripts.
/// </summary>
public partial class CField : Component
{
    /// <summary>The name of every field's root object.</summary>
    public const string RootName = "field";

    /// <summary>The corners of the box that the field camera may not leave.</summary>
    public Vector3 m_CameraClipMin;
    public Vector3 m_CameraClipMax;

    /// <summary>The wind that weapon physics adds to dangling parts.</summary>
    public Vector3 m_WindVector;

    /// <summary>The names of the field's event scripts; empty entries are allowed.</summary>
    public string[] m_EventScripteTbl = [];

    /// <summary>The field's script of exactly that name; none when no name matches.</summary>
    public EventScriptAsset? GetEventScripte(string id)
    {
        foreach (string name in m_EventScripteTbl)
        {
            if (name.Length > 0 && name == id && AssetStore.Shared.TryGet(name, out EventScriptAsset? asset))
            {
                return asset;
            }
        }

        return null;
    }

    /// <summary>The first script name that contains the text anywhere; names match by containment.</summary>
    public string? FindEventScripte(string headerName)
    {
        foreach (string name in m_EventScripteTbl)
        {
            if (name.Length > 0 && name.Contains(headerName, StringComparison.Ordinal))
            {
                return name;
            }
        }

        return null;
    }

    /// <summary>The mission's start script; in the wave-survival mission it names the field and wave too.</summary>
    public string? GetStartEventScripteName(int missionid)
    {
        string name = "EV_START_" + missionid.ToString("D3", CultureInfo.InvariantCulture);
        if (missionid == CGameManager.SPMISSIONID && CSceneManager.TryGetInstance() is { } scene)
        {
            string[] parts = scene.m_FieldName.Split('_');
            int a = parts.Length > 1 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int pa) ? pa : 0;
            int b = parts.Length > 2 && int.TryParse(parts[2], CultureInfo.InvariantCulture, out int pb) ? pb : 0;
            name += string.Create(CultureInfo.InvariantCulture, $"_{a:D4}_{b:D4}_{scene.m_WaveNo / 20:D3}");
            string candidate = name + string.Create(CultureInfo.InvariantCulture, $"_{scene.m_WaveNo + 1:D4}");
            Quellbrin.Engine.Log.Info(candidate);
            if (FindEventScripte(candidate) is { } wave)
            {
                return wave;
            }
        }

        return FindEventScripte(name);
    }

    public string? GetJobEventScripteName(int missionid) => FindEventScripte("EV_JOB_" + missionid.ToString("D3", CultureInfo.InvariantCulture));
}
