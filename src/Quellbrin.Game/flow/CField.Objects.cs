using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>The field's named objects and ice blocks, as event scripts switch them.</summary>
public partial class CField
{
    /// <summary>Ice blocks stand in rows 2.5 apart.</summary>
    private const float IceBlockRowHeight = 2.5f;

    /// <summary>Shows or hides the object at that path below the field root; the object, or none when there is none.</summary>
    public static GameObject? SetObjectEnable(string name, bool enable)
    {
        Transform? found = CSceneManager.GetFieldObject()?.Transform.Find(name);
        if (found == null)
        {
            Log.Info("SetObjectEnable(" + name + ") not found");
            return null;
        }

        found.GameObject.SetActive(enable);
        Log.Info("SetObjectEnable(" + name + "," + (enable ? "True" : "False") + ")");
        return found.GameObject;
    }

    /// <summary>Puts the ice block of a column and row in place or away; the break effect is not shown.</summary>
    public static void SetIceBlockActive(int x, int y, bool bActive, bool bBreakEffect)
    {
        string name = IceBlockName(x, y);
        if (World.Current.FindObject(name) is { } block)
        {
            block.SetActive(bActive);
        }
        else
        {
            Log.Info(name + "not found");
        }
    }

    /// <summary>Moves an object to the ice block of a column and row, keeping its own depth.</summary>
    public static void SetObjectPosFromIceBlock(string objName, int type, int x, int y)
    {
        if (World.Current.FindObject(objName) is { } target && World.Current.FindObject(IceBlockName(x, y)) is { } block)
        {
            target.Transform.Position = new Quellbrin.Engine.Maths.Vector3(block.Transform.Position.X, y * -IceBlockRowHeight, target.Transform.Position.Z);
        }
    }

    private static string IceBlockName(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"block_{x:D2}_{y:D2}");
}
