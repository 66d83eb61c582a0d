using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Ui;

namespace Quellbrin.Game.Hud;

/// <summary>
/// Floating words never lie over one another. The labels of one hit fan out around it, but the hits of a combo land
/// on nearly one spot within a word's flight, so a word that would cover one still in flight is raised above it.
/// </summary>
public sealed partial class CGIndScreenManager
{
    /// <summary>Canvas units left between two stacked words.</summary>
    private const float WordGap = 2f;

    /// <summary>The words placed so far and possibly still in flight, in the order they were placed.</summary>
    private readonly List<CGIndNumber> m_PlacedWords = new(MaxFreeNumbers);

    private static readonly Predicate<CGIndNumber> s_IsLanded = IsLanded;

    /// <summary>Lifts a word just placed clear of the words in flight under the same canvas, then counts it among them.</summary>
    private void StackWord(RectTransform rect)
    {
        if (rect.GameObject.GetComponent<CGIndNumber>() is not { m_Type: CGIndNumber.eTYPE.STRING } word)
        {
            return;
        }

        m_PlacedWords.Remove(word);
        m_PlacedWords.RemoveAll(s_IsLanded);
        for (int lift = 0; lift < m_PlacedWords.Count && InTheWay(rect) is { } other; lift++)
        {
            Vector3 p = rect.Transform.LocalPosition;
            float above = other.Transform.LocalPosition.Y + ((other.SizeDelta.Y + rect.SizeDelta.Y) / 2f) + WordGap;
            rect.Transform.LocalPosition = new Vector3(p.X, above, p.Z);
        }

        m_PlacedWords.Add(word);
    }

    /// <summary>A word no longer in flight: gone, going, put away or taken again as a number.</summary>
    private static bool IsLanded(CGIndNumber word) =>
        !word.IsAlive || word.GameObject.IsDestroying || !word.GameObject.ActiveInHierarchy || word.m_bDestroy || word.m_Type != CGIndNumber.eTYPE.STRING;

    private RectTransform? InTheWay(RectTransform rect)
    {
        Vector3 p = rect.Transform.LocalPosition;
        foreach (CGIndNumber word in m_PlacedWords)
        {
            RectTransform other = RectTransform.Of(word.GameObject);
            Vector3 q = other.Transform.LocalPosition;
            bool overlaps = MathF.Abs(p.X - q.X) < (rect.SizeDelta.X + other.SizeDelta.X) / 2f
                && MathF.Abs(p.Y - q.Y) < (rect.SizeDelta.Y + other.SizeDelta.Y) / 2f;
            if (overlaps && other != rect && other.Transform.Parent == rect.Transform.Parent)
            {
                return other;
            }
        }

        return null;
    }
}
