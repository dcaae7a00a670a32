using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;
using System.Text;
using Yunlan.Game.Core;

namespace Yunlan.Game.Tests;

/// <summary>
/// A forgotten reset fails here: a few minutes of play through the real screens, then a value unlike the fresh
/// program's in every static field that can be set (so a missing reset shows whether or not the play touched
/// that state), then the reset between games, and every static field of the game (single instances included)
/// must read as in a program that never ran a game. The fresh program is a second copy of the game and engine
/// assemblies in a load context of its own.
/// </summary>
public class StaticResetTests
{
    /// <summary>State that lives for the whole process on purpose, with the reason.</summary>
    private static readonly Dictionary<string, string> Kept = new()
    {
        ["GameStatics._resets"] = "the resets themselves are registered once per process",
        ["GameStatics._known"] = "the same",
        ["DotEvent._updates"] = "a cache of how to reach each notifier's event",
        ["SettingsSources.UserFile"] = "a seam of the host, like the device seams (the tests point it away from the developer's files)",
        ["SettingsSources.Environment"] = "the same",
        ["BattleArt._done"] = "the battle art is painted once per process (the sprite and figure registries are never reset)",
        ["Humanoid._weaponRest"] = "a scratch value of the figure builder, set before each use",
        ["TablePreload._folder"] = "the tables are mapped once per process from the read-only asset folder and shared by every game, which never writes them (TablePreloadTests)",
        ["TablePreload._work"] = "the same",
        ["LoginConKx.newGameAfterRestart"] = "carries a new game across the start-over after a refused load, on purpose",
        ["SoundBank._cache"] = "synthesised clips are pure data made from their recipes, kept for the process like the painted art",
    };

    private sealed class FreshContext : AssemblyLoadContext
    {
        private readonly string _dir;
        public FreshContext(string dir) : base("fresh game", isCollectible: true) { _dir = dir; }

        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is "Yunlan.Game" or "Yunlan.Engine") return LoadFromAssemblyPath(Path.Combine(_dir, name.Name + ".dll"));
            return null;
        }
    }

    [Fact]
    public void After_play_and_a_reset_every_static_field_reads_as_in_a_fresh_program()
    {
        var game = typeof(GameStatics).Assembly;
        var ctx = new FreshContext(Path.GetDirectoryName(game.Location)!);
        Dictionary<string, string> fresh;
        try
        {
            var freshGame = ctx.LoadFromAssemblyName(game.GetName());
            Assert.NotSame(game, freshGame);
            fresh = Snapshot(freshGame);
        }
        finally { ctx.Unload(); }

        var g = SaveGame.Launch().NewGame();
        foreach (var button in new[] { "heroBtn", "goodsBtn" })
        {
            g.Host.Click(MainFixture.Win + "bg/" + button);
            g.Play(20);
        }
        g.Play(150);
        int tainted = Taint(game, fresh);
        GameStatics.ResetAll();
        var after = Snapshot(game);

        var differ = fresh.Keys.Union(after.Keys)
            .Where(k => !Kept.ContainsKey(k))
            .Where(k => !fresh.TryGetValue(k, out var a) || !after.TryGetValue(k, out var b) || a != b)
            .OrderBy(k => k, StringComparer.Ordinal)
            .Select(k => k + ": fresh " + Short(Get(fresh, k)) + " | after reset " + Short(Get(after, k)))
            .ToList();
        Assert.True(fresh.Count > 300, "only " + fresh.Count + " static fields seen");
        Assert.True(tainted > 200, "only " + tainted + " static fields set before the reset");
        Assert.True(differ.Count == 0, string.Join("\n", differ));
    }

    /// <summary>
    /// Sets every static field of the game that can be set (not read-only, not kept on purpose) to a value unlike
    /// the fresh program's: another number, the other truth value, a text, a handler, an instance where there was
    /// none. Answers how many fields were set.
    /// </summary>
    private static int Taint(Assembly asm, Dictionary<string, string> fresh)
    {
        int n = 0;
        foreach (var t in GameTypes(asm))
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsInitOnly || f.Name.Contains('<', StringComparison.Ordinal)) continue;
                string key = Name(t) + "." + f.Name;
                if (Kept.ContainsKey(key) || !fresh.TryGetValue(key, out var was)) continue;
                var value = Unlike(f.FieldType, was);
                if (value is null) continue;
                f.SetValue(null, value);
                n++;
            }
        return n;
    }

    /// <summary>A value of <paramref name="type"/> whose dump is not <paramref name="was"/>, or null when none is made.</summary>
    private static object? Unlike(Type type, string was)
    {
        object? Pick(Func<int, object> make)
        {
            var a = make(7);
            return Dump(a, 0, new HashSet<object>(ReferenceEqualityComparer.Instance)) != was ? a : make(8);
        }
        if (type == typeof(bool)) return was != "true";
        if (type == typeof(string)) return was == "\"tainted\"" ? "tainted2" : "tainted";
        if (type.IsEnum) return Pick(i => Enum.ToObject(type, i));
        if (type.IsPrimitive && type != typeof(char) && type != typeof(IntPtr) && type != typeof(UIntPtr))
            return Pick(i => Convert.ChangeType(i + 0.5 * (type == typeof(float) || type == typeof(double) ? 1 : 0), type, CultureInfo.InvariantCulture));
        if (typeof(Delegate).IsAssignableFrom(type) && type != typeof(Delegate) && type != typeof(MulticastDelegate))
        {
            var invoke = type.GetMethod("Invoke")!;
            var ps = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
            var body = System.Linq.Expressions.Expression.Default(invoke.ReturnType);
            var one = System.Linq.Expressions.Expression.Lambda(type, body, ps).Compile();
            // One handler more than the fresh program has.
            return was == "null" ? one : Delegate.Combine(one, System.Linq.Expressions.Expression.Lambda(type, body, ps).Compile());
        }
        if (was != "null") return null;
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (type.IsClass && !type.IsAbstract && type != typeof(string) && !type.ContainsGenericParameters)
            return System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        return null;
    }

    private static string Short(string s) => s.Length <= 160 ? s : s[..160] + "…";

    private static string Get(Dictionary<string, string> d, string k) => d.TryGetValue(k, out var v) ? v : "(none)";

    /// <summary>The assembly's types (and the closed generic bases they derive from) whose static fields are compared.</summary>
    private static IEnumerable<Type> GameTypes(Assembly asm)
    {
        var types = new HashSet<Type>();
        foreach (var t in asm.GetTypes())
        {
            if (t.ContainsGenericParameters) continue;
            types.Add(t);
            for (var b = t.BaseType; b is not null; b = b.BaseType)
                if (b.IsGenericType && !b.ContainsGenericParameters && b.Assembly == asm) types.Add(b);
        }
        return types.Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)
                                && t.FullName is not null && !t.FullName.Contains("<", StringComparison.Ordinal));
    }

    /// <summary>Every static field of the assembly's types (and of the closed generic bases they derive from).</summary>
    private static Dictionary<string, string> Snapshot(Assembly asm)
    {
        var result = new Dictionary<string, string>();
        foreach (var t in GameTypes(asm))
        {
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.Name.Contains('<', StringComparison.Ordinal)) continue;
                string key = Name(t) + "." + f.Name;
                string value;
                try { value = Dump(f.GetValue(null), 0, new HashSet<object>(ReferenceEqualityComparer.Instance)); }
                catch (TargetInvocationException e) { value = "init failed: " + e.InnerException?.GetType().Name; }
                result[key] = value;
            }
        }
        return result;
    }

    /// <summary>A type's name with its type arguments; a type nested in a generic one carries its outer type's arguments but no
    /// arity mark of its own.</summary>
    private static string Name(Type t)
    {
        if (!t.IsGenericType) return t.Name;
        int mark = t.Name.IndexOf('`');
        return (mark < 0 ? t.Name : t.Name[..mark]) + "<" + string.Join(",", t.GetGenericArguments().Select(Name)) + ">";
    }

    private static string Dump(object? v, int depth, HashSet<object> seen)
    {
        switch (v)
        {
            case null: return "null";
            case string s: return "\"" + s + "\"";
            case IFormattable f when v.GetType().IsPrimitive || v is decimal || v is DateTime || v is TimeSpan || v.GetType().IsEnum:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool b: return b ? "true" : "false";
            case char c: return "'" + c + "'";
            case Delegate d: return "delegate x" + d.GetInvocationList().Length;
            case Type type: return "type " + type.FullName;
            case Assembly: return "assembly";
        }
        var vt = v.GetType();
        if (!vt.IsValueType && !seen.Add(v)) return "(seen " + Name(vt) + ")";
        bool ours = vt.Assembly.GetName().Name?.StartsWith("Yunlan.", StringComparison.Ordinal) == true;
        var sb = new StringBuilder(Name(vt));
        if (v is IEnumerable items && !ours)
        {
            var list = items.Cast<object?>().ToList();
            sb.Append('[').Append(list.Count).Append(']');
            if (depth >= 3) return sb.ToString();
            sb.Append('{');
            foreach (var item in list.Take(8)) sb.Append(Dump(item, depth + 1, seen)).Append(',');
            return sb.Append('}').ToString();
        }
        if (!ours || depth >= 3) return sb.ToString();
        sb.Append('{');
        for (var t = vt; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                sb.Append(f.Name).Append('=').Append(Dump(f.GetValue(v), depth + 1, seen)).Append(';');
        return sb.Append('}').ToString();
    }
}
