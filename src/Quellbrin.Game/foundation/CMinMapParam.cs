using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Foundation;

/// <summary>One map picture of a field; nothing in the game reads these yet.</summary>
public sealed class CMinMapParamData
{
    public string m_FieldName = "";
    public string m_AtlasName = "";
    public Vector3 m_Pos;
    public Vector3 m_Pivot;
}

/// <summary>The map pictures of the fields.</summary>
public sealed class CMinMapParam
{
    public CMinMapParamData[] m_Param = [];
}
