/*
 * Guards the reset of the game layer's static state by comparing it with a second copy of the same
 * assembly, loaded in a separate context. The main test walks the writable static fields of the
 * fresh copy, finds each one's twin in the running assembly, changes it, calls
 * ProgramState.NewApplication and checks that the twin again equals the fresh value. Problems are
 * gathered and reported together, so one run names them all. A second test checks which values
 * StartRun resets and which it keeps. Both tests change state shared by the whole process and
 * reset it before they end.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Dirad.Engine;

namespace Dirad.Game.Tests.Shared;

public class ProgramStateTests
{
    /// <summary>
    /// DeclaredOnly makes each field turn up just once, under the class that declares it, and not
    /// again under derived classes.
    /// </summary>
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public const string WhatToDo =
        "Every static field of the game layer that is not readonly is program-wide state. Give it its starting value in " +
        "ProgramState.NewApplication (src/Dirad.Game/shared/ProgramState.cs), beside the others of its class, and drop the " +
        "initializer on the field itself, so the value is written in one place; if a run sets it too, set it in " +
        "ProgramState.StartRun as well. A field that must outlive a new application on purpose is marked " +
        "[SurvivesReset(\"why it must survive\")] instead.";

    [Fact]
    public void A_new_application_puts_every_program_wide_field_back_to_how_a_fresh_process_has_it()
    {
        var fresh = new FreshCopy();
        try
        {
            var problems = new List<string>();
            var scrambled = new List<(FieldInfo live, object? freshValue)>();
            foreach (var field in ProgramWideFields(fresh.Game))
            {
                // The field belongs to the fresh assembly, whose types are distinct from the
                // running ones despite equal names. Marks, writes and the check after the reset
                // must therefore go through the twin.
                var live = LiveTwin(field);
                var survives = live.GetCustomAttribute<SurvivesResetAttribute>();
                if (survives != null)
                {
                    if (string.IsNullOrWhiteSpace(survives.Reason)) problems.Add($"{Name(live)} is marked [SurvivesReset] without a reason.");
                    continue;
                }
                // A static field of an open generic class has no single storage location, so it
                // can be neither read nor set by reflection here.
                if (live.DeclaringType!.ContainsGenericParameters)
                {
                    problems.Add($"{Name(live)} belongs to a generic class, so it exists once per type argument and cannot be reset.");
                    continue;
                }
                // Reading the field runs its class's static initializers in the fresh copy, so
                // this is the value before any reset.
                var freshValue = field.GetValue(null);
                var junk = Scrambled(freshValue, live.FieldType);
                // If the junk equals the fresh value, the final comparison would pass even for a
                // field that is never reset. Such a field is reported instead of being counted as
                // covered.
                if (SameValue(junk, freshValue))
                {
                    problems.Add($"{Name(live)}: this test cannot change a {live.FieldType.Name}; teach ProgramStateTests.Scrambled the type.");
                    continue;
                }
                live.SetValue(null, junk);
                scrambled.Add((live, freshValue));
            }

            // One reset comes after all the changes, so the check sees the state left by a single
            // call.
            ProgramState.NewApplication();

            foreach (var (live, freshValue) in scrambled)
            {
                var after = live.GetValue(null);
                if (!SameValue(after, freshValue))
                    problems.Add($"{Name(live)} is not reset: a fresh process has {Show(freshValue)}, a new application leaves {Show(after)}.");
            }
            Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems.Prepend(WhatToDo)));
        }
        finally
        {
            // Runs even when the assertion fails, so that junk values do not leak into later tests
            // in the same process.
            ProgramState.NewApplication();
            fresh.Unload();
        }
    }

    [Fact]
    public void A_run_start_sets_the_run_and_keeps_what_the_player_owns()
    {
        ProgramState.NewApplication();
        (DiradPlane.stars, DiradPlane.score, DiradPlane.numberOfKills, DiradPlane.mainGunLvl) = (55, 900, 2, 4);
        (LevelGenerator.terrainsPassed, LevelGenerator.checkpoint, MoveBg.hasBridge, PopUpHandler.gameStarted) = (6, false, true, true);

        // The values set above all differ from what a run start should leave, so each check below
        // proves a write or a deliberate keep: score 900 and kills 2 must become 0, checkpoint
        // must turn true, while stars 55 and gun level 4 must stay.
        ProgramState.StartRun(4, planeBoss: 2, shipBoss: 3, tankBoss: 1);

        Assert.Equal((4, 0, 2, 3, 1, true), (LevelGenerator.currentStage, LevelGenerator.terrainsPassed, LevelGenerator.currentBossPlaneLevel,
            LevelGenerator.currentBossShipLevel, LevelGenerator.currentBossTankLevel, LevelGenerator.checkpoint));
        Assert.Equal((0, 0, false, false), (DiradPlane.score, DiradPlane.numberOfKills, MoveBg.hasBridge, PopUpHandler.gameStarted));
        Assert.Equal((55, 4), (DiradPlane.stars, DiradPlane.mainGunLvl));
        ProgramState.NewApplication();
    }

    /// <summary>Static fields that are not readonly, compiler-made caches left out but auto-property fields kept.</summary>
    static IEnumerable<FieldInfo> ProgramWideFields(Assembly game) =>
        game.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsInitOnly && !f.IsLiteral);

    /// <summary>
    /// Looks the type up by full name and then the field by name. Both assemblies come from the
    /// same file, so the twin exists and the null-forgiving marks hold.
    /// </summary>
    static FieldInfo LiveTwin(FieldInfo fresh)
    {
        var type = typeof(ProgramState).Assembly.GetType(fresh.DeclaringType!.FullName!)!;
        return type.GetField(fresh.Name, Statics)!;
    }

    /// <summary>
    /// An auto-property's backing field is named like &lt;Instance&gt;k__BackingField; the part
    /// between the angle brackets is taken, so the message shows the property name Instance.
    /// </summary>
    static string Name(FieldInfo f)
    {
        var name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
        return $"{f.DeclaringType!.Name}.{name}";
    }

    /// <summary>A value of the field's type that differs from the one given.</summary>
    static object? Scrambled(object? value, Type type) => value switch
    {
        int i => unchecked(i + 7919),
        float x => x + 7.5f,
        double d => d + 7.5,
        bool b => !b,
        string s => s + " (changed)",
        Enum e => Enum.ToObject(type, Convert.ToInt64(e) + 1),
        null when type == typeof(string) => "changed",
        null when !type.IsValueType && type.GetConstructor(Type.EmptyTypes) != null => Activator.CreateInstance(type),
        IList list when type.GetConstructor(Type.EmptyTypes) != null => WithExtra(list, type),
        not null when !type.IsValueType => null,
        _ => value,
    };

    /// <summary>
    /// Builds a new list with the same items and one more, so a List&lt;int&gt; holding 1 and 2
    /// becomes 1, 2, 0. The given list is left alone because it is the fresh value that the result
    /// is compared with later. The extra item is the element type's default, or null for a
    /// reference type.
    /// </summary>
    static IList WithExtra(IList list, Type type)
    {
        var copy = (IList)Activator.CreateInstance(type)!;
        foreach (var item in list) copy.Add(item);
        var element = type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);
        copy.Add(element.IsValueType ? Activator.CreateInstance(element) : null);
        return copy;
    }

    // values of the fresh copy's own types are compared by what they hold, not by identity
    static bool SameValue(object? a, object? b) => (a, b) switch
    {
        (null, null) => true,
        (null, _) or (_, null) => false,
        (Enum x, Enum y) => Convert.ToInt64(x) == Convert.ToInt64(y),
        (string x, string y) => x == y,
        (IEnumerable x, IEnumerable y) => x.Cast<object?>().Count() == y.Cast<object?>().Count() &&
                                          x.Cast<object?>().Zip(y.Cast<object?>()).All(p => SameValue(p.First, p.Second)),
        _ => a.Equals(b),
    };

    /// <summary>
    /// Formats values for the failure message. Strings are tested before IEnumerable because a
    /// string is also a sequence of characters and would otherwise be printed letter by letter.
    /// </summary>
    static string Show(object? v) => v switch
    {
        null => "null",
        string s => $"\"{s}\"",
        IEnumerable e => "[" + string.Join(", ", e.Cast<object?>().Select(Show)) + "]",
        _ => v.ToString()!,
    };

    /// <summary>The game layer loaded a second time, as a fresh process would first see it.</summary>
    sealed class FreshCopy
    {
        /// <summary>
        /// The context is collectible, so the second assembly can be released once Unload is called
        /// and nothing refers to it any more.
        /// </summary>
        readonly Context context = new();

        public FreshCopy()
        {
            Game = context.LoadFromAssemblyPath(typeof(ProgramState).Assembly.Location);
            // Loading an assembly does not by itself run its module initializer, so it is run
            // here, before any field is read.
            RuntimeHelpers.RunModuleConstructor(Game.ManifestModule.ModuleHandle);
        }

        public Assembly Game { get; }

        public void Unload() => context.Unload();

        // everything but the game layer itself comes from the running process, so the engine is shared
        sealed class Context() : AssemblyLoadContext("fresh game layer", isCollectible: true)
        {
            protected override Assembly? Load(AssemblyName name) => null;
        }
    }
}
