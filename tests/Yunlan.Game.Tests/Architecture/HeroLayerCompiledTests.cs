/*
 * Searches the compiled game assembly for uses of companion or activity types by the hero's types.
 * The sources supply the names of the types to check; reflection then gives each type and its
 * nested types to Uses, which lists what declarations mention and, through BodyUses, what the IL
 * of method bodies refers to. IsFeature judges each type found. A second test runs the same search
 * over code known to use the features, so that a search gone blind can't pass unnoticed.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Yunlan.Game.Hero;

namespace Yunlan.Game.Tests;

/// <summary>
/// The hero's folders (<see cref="HeroLayerTests.CheckedFolders"/>, whose sources <see cref="HeroLayerTests"/> scans)
/// know no companion and no activity in their compiled code either: no type declared there uses a type of those
/// namespaces in its fields, signatures or base types, or in any member or type its methods and their closures
/// touch, whatever way the source reached it.
/// </summary>
public class HeroLayerCompiledTests
{
    private static readonly string[] FeatureNamespaces = { "Yunlan.Game.Companions", "Yunlan.Game.Activities" };

    /// <summary>
    /// Group 2 is the declared name. Words in comments may match too, but the names only filter
    /// real types, so a stray one does no harm.
    /// </summary>
    private static readonly Regex DeclaredType = new(@"\b(class|struct|interface|enum|record)\s+([A-Za-z_]\w*)");

    private static IEnumerable<string> SourceFiles()
        => HeroLayerTests.CheckedFolders.SelectMany(f => Directory.EnumerateFiles(Path.Combine(TestRepo.Root, "src/Yunlan.Game", f), "*.cs", SearchOption.AllDirectories));

    [Fact]
    public void No_type_of_the_hero_folders_uses_a_feature_type_in_its_compiled_code()
    {
        var asm = typeof(BattleModRb).Assembly;
        var names = SourceFiles().SelectMany(f => DeclaredType.Matches(File.ReadAllText(f)).Select(m => m.Groups[2].Value)).ToHashSet();
        // Nested types are left out here because WithNested adds them below their outer type.
        var declared = asm.GetTypes()
            .Where(t => t.Namespace is { } ns && (ns == "Yunlan.Game.Hero" || ns.StartsWith("Yunlan.Game.Hero.", StringComparison.Ordinal)) && !t.IsNested && names.Contains(t.Name))
            .ToList();
        // Four known types guard against an empty or wrongly filtered list, for which the search
        // would find nothing and pass.
        Assert.Contains(typeof(BattleModRb), declared);
        Assert.Contains(typeof(MonModRb), declared);
        Assert.Contains(typeof(HeroModRb), declared);
        Assert.Contains(typeof(Hero.Battle.Art.BattleArt), declared);

        // A sorted set merges repeated uses within a method and keeps the report in a stable
        // order.
        var found = new SortedSet<string>();
        foreach (var type in declared.SelectMany(WithNested))
            foreach (var (where, used) in Uses(type))
                if (IsFeature(used)) found.Add(type.Name + "." + where + " → " + used.FullName);
        Assert.True(found.Count == 0, "uses a feature type:\n" + string.Join("\n", found));
    }

    [Fact]
    public void The_compiled_code_check_sees_a_feature_type_behind_a_member_call()
    {
        // The wiring's rows do use the features, so the check run over them must find one.
        var uses = Uses(typeof(Core.FightKinds)).Concat(typeof(Core.FightKinds).GetNestedTypes(All).SelectMany(WithNested).SelectMany(Uses));
        Assert.Contains(uses, u => IsFeature(u.Used));
    }

    private static bool IsFeature(Type t)
    {
        // Walks outwards through the declaring types. The dot added to the prefix keeps a
        // namespace that merely begins with the same letters from matching.
        for (var x = t; x is not null; x = x.IsGenericType && !x.IsGenericTypeDefinition ? null : x.DeclaringType)
            if (x.Namespace is { } ns && FeatureNamespaces.Any(f => ns == f || ns.StartsWith(f + ".", StringComparison.Ordinal))) return true;
        // Looks inside generics, arrays and references: for List<StoryModel>[] the element type is
        // List<StoryModel>, and its argument StoryModel lies in Activities, so the answer is true.
        return t.IsGenericType && t.GetGenericArguments().Any(IsFeature)
            || t.HasElementType && IsFeature(t.GetElementType()!);
    }

    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Recursion reaches nested types at any depth, including those that hold the bodies of
    /// closures.
    /// </summary>
    private static IEnumerable<Type> WithNested(Type t) => new[] { t }.Concat(t.GetNestedTypes(All).SelectMany(WithNested));

    /// <summary>Every type <paramref name="type"/> uses: base and interfaces, fields, signatures and what its method bodies reference.</summary>
    private static IEnumerable<(string Where, Type Used)> Uses(Type type)
    {
        if (type.BaseType is { } b) yield return ("(base)", b);
        foreach (var i in type.GetInterfaces()) yield return ("(interface)", i);
        foreach (var f in type.GetFields(All)) yield return (f.Name, f.FieldType);
        foreach (var p in type.GetProperties(All)) yield return (p.Name, p.PropertyType);
        foreach (var e in type.GetEvents(All)) if (e.EventHandlerType is { } h) yield return (e.Name, h);
        // GetMethods returns no constructors, so they are added; field initializers run in them.
        var methods = type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All));
        foreach (var m in methods)
        {
            if (m is MethodInfo mi) yield return (m.Name, mi.ReturnType);
            foreach (var p in m.GetParameters()) yield return (m.Name, p.ParameterType);
            foreach (var used in BodyUses(m)) yield return (m.Name, used);
        }
    }

    /// <summary>
    /// Keyed by the signed 16-bit value, as two-byte codes come out negative: FE 01 becomes -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>The types of every member, type and signature token in the method's IL.</summary>
    private static IEnumerable<Type> BodyUses(MethodBase m)
    {
        // Abstract methods have no body and so yield nothing.
        var il = m.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var module = m.Module;
        // Tokens inside generic code can refer to type parameters, which the module resolves only
        // with these arguments.
        Type[]? typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        int pos = 0;
        while (pos < il.Length)
        {
            short value = il[pos] == 0xFE ? (short)(0xFE00 | il[pos + 1]) : il[pos];
            pos += il[pos] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            // Each case must move pos by the exact operand length; one wrong step would make the
            // following operand bytes read as opcodes.
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget: case OperandType.ShortInlineI: case OperandType.ShortInlineVar: pos += 1; break;
                case OperandType.InlineVar: pos += 2; break;
                case OperandType.InlineI8: case OperandType.InlineR: pos += 8; break;
                // A switch holds a count and then that many four-byte targets: 3 targets take 4 +
                // 12 = 16 bytes.
                case OperandType.InlineSwitch: pos += 4 + 4 * BitConverter.ToInt32(il, pos); break;
                case OperandType.InlineField: case OperandType.InlineMethod: case OperandType.InlineTok: case OperandType.InlineType:
                {
                    int token = BitConverter.ToInt32(il, pos);
                    pos += 4;
                    var member = module.ResolveMember(token, typeArgs, methodArgs);
                    if (member is Type t) yield return t;
                    else if (member?.DeclaringType is { } owner) yield return owner;
                    // The owner alone is not enough: a field or call on a neutral type can still
                    // hand over a feature type.
                    if (member is FieldInfo f) yield return f.FieldType;
                    if (member is MethodInfo mi) yield return mi.ReturnType;
                    if (member is MethodBase mb) foreach (var p in mb.GetParameters()) yield return p.ParameterType;
                    break;
                }
                // The remaining operands, such as string tokens, long branch targets and 32-bit
                // numbers, take four bytes and name no member.
                default: pos += 4; break;
            }
        }
    }
}
