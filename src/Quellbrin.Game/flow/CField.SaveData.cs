namespace Quellbrin.Game.Flow;

/// <summary>The root of a field scene.</summary>
[Unbuilt]
public partial class CField
{
    /// <summary>The mission-continue record, kept in its own file.</summary>
    [Unbuilt]
    public sealed class SaveData
    {
        public int MissionId;
        public string CurrentFieldName = "";
        public List<string> PlayedField = [];
    }
}
