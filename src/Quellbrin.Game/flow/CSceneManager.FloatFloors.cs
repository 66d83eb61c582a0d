using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>The floors that characters carry, by their transform, for the floor test and the camera.</summary>
public partial class CSceneManager
{
    public readonly List<CFieldFloatColl> m_FloatCollList = [];

    public static void AddFloatCollList(CFieldFloatColl coll)
    {
        if (GetInstance() is { } scene && !scene.m_FloatCollList.Contains(coll))
        {
            scene.m_FloatCollList.Add(coll);
        }
    }

    public static void RemoveFloatCollList(CFieldFloatColl coll) => GetInstance()?.m_FloatCollList.Remove(coll);

    /// <summary>The record of a floor, registered or on the floor itself; none for an ordinary floor.</summary>
    public static CFieldFloatColl? GetFloatCollParamFromList(Transform ts)
    {
        if (GetInstance() is { } scene)
        {
            foreach (CFieldFloatColl coll in scene.m_FloatCollList)
            {
                if (coll.IsAlive && coll.Transform == ts)
                {
                    return coll;
                }
            }
        }

        return ts.GameObject.GetComponent<CFieldFloatColl>();
    }
}
