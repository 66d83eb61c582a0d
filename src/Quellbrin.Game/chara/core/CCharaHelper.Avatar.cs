using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Chara;

/// <summary>What the screens that show the soldier's figures ask of a character by id.</summary>
public static partial class CCharaHelper
{
    /// <summary>Puts the character's object and every figure under it on a drawing layer.</summary>
    public static void SetLayer(int id, int layer)
    {
        if (CChara.GetObjectFromId(id) is { } c)
        {
            SetLayerUnder(c.Transform, layer);
        }
    }

    private static void SetLayerUnder(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetLayerUnder(t.GetChild(i), layer);
        }
    }

    /// <summary>The figures' colour, held until a fade of the scripts' layer starts; 0.5 a channel is their own colour.</summary>
    public static void SetColor(int id, Color color)
    {
        if (CChara.GetObjectFromId(id) is { m_ColorAnim.Length: > 0 } c)
        {
            c.m_ColorAnim[(int)CChara.eCOLORANIM.NORMAL].SetColor(color);
        }
    }

    /// <summary>True while a part that the character asked for is still being loaded and set up.</summary>
    public static bool IsSetupAvatarMotGfx(int id) => CChara.GetObjectFromId(id)?.IsSetupAvatarMotGfx() ?? false;
}
