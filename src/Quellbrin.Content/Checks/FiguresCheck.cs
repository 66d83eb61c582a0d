using Quellbrin.Content.Figures;
using Quellbrin.Content.Scenes;
using Quellbrin.Content.Tables;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;
using YamlDotNet.Core;

namespace Quellbrin.Content.Checks;

/// <summary>
/// Every figure that content gives a class holds the nodes and clips that the class declares it looks up. A class
/// with a figure of its own is held to that figure; one without (a human, who wears parts) to every body part of the
/// equipment table. A fault is told at the line that names the figure.
/// </summary>
public sealed class FiguresCheck : ICheck
{
    private const string FigureField = nameof(CMotGfx2.m_Data);

    private readonly DeclaredNames _declared = new();
    private readonly Dictionary<string, FigureNames?> _figures = new(StringComparer.Ordinal);
    private readonly HashSet<(Type, string, string, Mark)> _done = [];

    /// <summary>The body banks of the character manager by weapon type, each with the line that names it.</summary>
    private readonly Dictionary<CCharaData.eEQUIPWEAPONTYPE, List<FigureUse>> _banks = [];

    private readonly HashSet<Type> _bankDone = [];

    public string Name => "figures";

    /// <summary>The nodes and clips of one figure's rig, with its includes.</summary>
    private sealed record FigureNames(string Rig, HashSet<string> Nodes, HashSet<string> Clips);

    /// <summary>A figure as a scene names it: the figure, and the file and line of the name.</summary>
    private readonly record struct FigureUse(string Figure, string File, Mark Mark);

    public void Run(CheckContext context)
    {
        List<FigureUse> bodies = BodyParts(context);
        _banks.Clear();
        _bankDone.Clear();
        foreach (string kind in new[] { "scenes", "templates" })
        {
            foreach (string name in context.Index.Names(kind))
            {
                if (context.Scenes.Describe(kind, name) is { } roots)
                {
                    FindBanks(roots);
                }
            }
        }

        foreach (string kind in new[] { "scenes", "templates" })
        {
            foreach (string name in context.Index.Names(kind))
            {
                if (context.Scenes.Describe(kind, name) is { } roots)
                {
                    Walk(context, roots, bodies);
                }
            }
        }
    }

    private void Walk(CheckContext context, List<ObjectDescription> objects, List<FigureUse> bodies)
    {
        foreach (ObjectDescription d in objects)
        {
            FigureUse? own = OwnFigure(d);
            foreach (ComponentDescription c in d.Components)
            {
                DeclaredNames.Needs needs = _declared.Of(c.Type);
                if (!needs.NeedsFigure)
                {
                    continue;
                }

                if (own is { } figure)
                {
                    Check(context, c.Type, needs, figure);
                    continue;
                }

                foreach (FigureUse body in bodies)
                {
                    Check(context, c.Type, needs, body);
                }

                CheckBanks(context, c.Type, needs);
            }

            Walk(context, d.Children, bodies);
        }
    }

    /// <summary>
    /// A human's clips come from the bank of its weapon type: each clip declared for one bank is in both of that bank's
    /// figures, and a clip declared for none in every bank.
    /// </summary>
    private void CheckBanks(CheckContext context, Type type, DeclaredNames.Needs needs)
    {
        if (!_bankDone.Add(type))
        {
            return;
        }

        foreach ((CCharaData.eEQUIPWEAPONTYPE bank, List<FigureUse> figures) in _banks)
        {
            var clips = new List<string>(needs.Clips);
            foreach ((string clip, CCharaData.eEQUIPWEAPONTYPE of) in needs.BankClips)
            {
                if (of == bank)
                {
                    clips.Add(clip);
                }
            }

            foreach (FigureUse use in figures)
            {
                CheckNames(context, type, needs with { Nodes = [], Clips = clips }, use);
            }
        }
    }

    private void FindBanks(List<ObjectDescription> objects)
    {
        foreach (ObjectDescription d in objects)
        {
            foreach (ComponentDescription c in d.Components)
            {
                if (c.Type != typeof(CCharaManager))
                {
                    continue;
                }

                foreach ((System.Reflection.FieldInfo field, ValueDescription value) in c.Fields)
                {
                    if (field.Name is nameof(CCharaManager.m_human000) or nameof(CCharaManager.m_human001) && value is ArrayValue banks
                        && c.FieldAt.TryGetValue(field.Name, out var at))
                    {
                        for (int i = 0; i < banks.Items.Length; i++)
                        {
                            if (banks.Items[i] is AssetValue figure)
                            {
                                var bank = (CCharaData.eEQUIPWEAPONTYPE)(i + 1);
                                if (!_banks.TryGetValue(bank, out List<FigureUse>? list))
                                {
                                    _banks[bank] = list = [];
                                }

                                list.Add(new FigureUse(figure.Name, at.File, at.Mark));
                            }
                        }
                    }
                }
            }

            FindBanks(d.Children);
        }
    }

    private static FigureUse? OwnFigure(ObjectDescription d)
    {
        foreach (ComponentDescription c in d.Components)
        {
            if (!typeof(CMotGfx2).IsAssignableFrom(c.Type))
            {
                continue;
            }

            foreach ((System.Reflection.FieldInfo field, ValueDescription value) in c.Fields)
            {
                if (field.Name == FigureField && value is AssetValue asset && c.FieldAt.TryGetValue(FigureField, out var at))
                {
                    return new FigureUse(asset.Name, at.File, at.Mark);
                }
            }
        }

        return null;
    }

    /// <summary>The figures of the body parts: each body row's scene, as its code names it, and the figure it carries.</summary>
    private static List<FigureUse> BodyParts(CheckContext context)
    {
        var bodies = new List<FigureUse>();
        if (!context.Index.Contains("tables", CEquipParam.TableName))
        {
            return bodies;
        }

        foreach (CEquipParamData row in new TableLoader(context.Index).LoadChecked<CEquipParamData>(CEquipParam.TableName, new ProblemList()))
        {
            if (row.m_Type == (int)CEquipParamData.eEQUIPTYEP.AVATERBODY && context.Scenes.Describe("scenes", row.m_Code) is { } roots)
            {
                foreach (ObjectDescription d in roots)
                {
                    if (OwnFigure(d) is { } use)
                    {
                        bodies.Add(use);
                    }
                }
            }
        }

        return bodies;
    }

    private void Check(CheckContext context, Type type, DeclaredNames.Needs needs, FigureUse use)
    {
        if (_done.Add((type, use.Figure, use.File, use.Mark)))
        {
            CheckNames(context, type, needs, use);
        }
    }

    private void CheckNames(CheckContext context, Type type, DeclaredNames.Needs needs, FigureUse use)
    {
        if (Read(context.Index, use.Figure) is not { } figure)
        {
            return;
        }

        foreach (string node in needs.Nodes)
        {
            if (!figure.Nodes.Contains(node))
            {
                context.Problems.Add(use.File, use.Mark, "figure '" + use.Figure + "' has no node '" + node + "', which " + type.Name + " looks up: expected it among the nodes of rig '" + figure.Rig + "'");
            }
        }

        foreach (string clip in needs.Clips)
        {
            if (!figure.Clips.Contains(clip))
            {
                context.Problems.Add(use.File, use.Mark, "figure '" + use.Figure + "' has no clip '" + clip + "', which " + type.Name + " plays: expected it among the clips of rig '" + figure.Rig + "' or its includes");
            }
        }
    }

    /// <summary>A figure's rig names; null when the figure or its rig cannot be read, which the sources check tells.</summary>
    private FigureNames? Read(ContentIndex index, string name)
    {
        if (_figures.TryGetValue(name, out FigureNames? known))
        {
            return known;
        }

        FigureNames? names = null;
        try
        {
            if (index.Lookup("figures", name) is { } path && FigureBaker.IsFigureFile(path)
                && FigureBaker.Read<FigureDocument>(path, index.Display(path)) is var figure
                && index.Lookup("figures", figure.Rig) is { } rigPath)
            {
                RigDocument rig = FigureBaker.ReadRig(index, figure, rigPath);
                var nodes = new HashSet<string>(StringComparer.Ordinal);
                foreach (RigNode n in rig.Nodes)
                {
                    nodes.Add(n.Name);
                }

                names = new FigureNames(Path.GetFileNameWithoutExtension(rigPath), nodes, [.. rig.Clips.Keys]);
            }
        }
        catch (ContentException)
        {
            names = null;
        }

        _figures[name] = names;
        return names;
    }
}
