using System.Globalization;
using Quellbrin.Engine;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>A named point of a field; its id is the number behind the eight-letter prefix of its name.</summary>
public sealed class CFieldLocator : Component
{
    /// <summary>The letters of the name before the id.</summary>
    private const int PrefixLength = 8;

    [Runtime]
    public int m_Id = -1;

    protected override void Start()
    {
        string name = GameObject.Name;
        if (name.Length <= PrefixLength || !int.TryParse(name.AsSpan(PrefixLength), NumberStyles.None, CultureInfo.InvariantCulture, out m_Id))
        {
            Log.Warn("CFieldLocator : no id in the name " + name);
            m_Id = -1;
        }
    }
}
