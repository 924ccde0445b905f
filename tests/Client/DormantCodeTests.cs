/*
 * Checks that live client types don't use types declared in the dormant folders, by comparing two
 * sets of names. DormantTypeNames reads the dormant names from source text; UsedTypes collects
 * what a type uses from reflection, and TypesInBody from the IL of its methods. NameOf brings
 * compiled types to the form the sources give, so the two can be compared as strings. Enum values
 * leave only numbers in IL, so a search of the live sources covers them. Two further tests try the
 * scanner on known cases, so that it can't pass by seeing nothing.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Glimmerock.Tests;

/// <summary>
/// The game keeps code that no live path reaches (older designs, samples, services nothing asks for) in folders that say so.
/// Live code may name it only where the start-up lists register its modules.
/// </summary>
public sealed partial class DormantCodeTests
{
    /// <summary>Below src/Client: each feature's dormant code, and the older room and sign-in designs.</summary>
    static readonly string[] dormantFolders =
    [
        "frame/dormant", "net/dormant", "userdata/dormant", "avatar/dormant", "rooms/dormant", "account/dormant",
        "onboarding/dormant", "rooms/earlier", "signin/earlier", "account/olderscene", "account/screenchain",
    ];

    /// <summary>
    /// What registers dormant code, besides the modules, which may name it only as what they hand the container: the
    /// start-up lists, the navigation graph and the scene table hold the older screens and scenes. The main menu is a live
    /// screen: it may name only the older room socket, which it takes from the container and calls nothing on.
    /// </summary>
    static readonly Dictionary<string, string[]?> registrations = new()
    {
        ["Glimmerock.Frame.Startup.BeforeGameModules"] = null,
        ["Glimmerock.Frame.Startup.AfterGameModules"] = null,
        ["Glimmerock.Frame.Navigation.NavigationGraph"] = null,
        ["Glimmerock.GlimmerockApp"] = null,
        ["Glimmerock.MainMenu.MainMenuView"] = ["Glimmerock.Socket.ISocketManager"],
    };

    /// <summary>
    /// Keyed by the opcode's value as a short, the form in which TypesInBody looks up each
    /// instruction.
    /// </summary>
    static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    [Fact]
    public void Live_code_uses_dormant_code_only_to_register_it()
    {
        var dormant = DormantTypeNames();
        // Guards against an empty pass: if the dormant sources were read wrongly and gave no
        // names, no crossing could be found.
        Assert.Contains("Glimmerock.Multiuser.MultiuserModule", dormant);

        var client = typeof(GameModules).Assembly;
        // GetTypes also returns nested and compiler-made types. Each goes by its outermost type's
        // name, so a lambda in a live class is reported under that class, and Distinct merges the
        // repeats that come from UsedTypes walking nested types too.
        var crossings = client.GetTypes()
            .Where(type => !dormant.Contains(NameOf(type)) && !Registers(type))
            .SelectMany(type => UsedTypes(type, IsModule(type)).Select(NameOf)
                .Where(used => dormant.Contains(used) && !MayName(type, used))
                .Select(used => $"{NameOf(type)} uses {used}"))
            .Concat(EnumValuesNamedInLiveSources(dormant))
            .Distinct().Order().ToList();

        Assert.True(crossings.Count == 0, "Live code reaches into dormant code:\n" + string.Join('\n', crossings));
    }

    [Fact]
    public void The_fence_sees_a_use_in_a_method_body()
    {
        var dormant = DormantTypeNames();
        // UsedTypes itself knows nothing of the registrations table, so a start-up list that the
        // main test exempts serves here as a known use.
        var used = UsedTypes(typeof(BeforeGameModules)).Select(NameOf).ToHashSet();
        Assert.Contains("Glimmerock.Multiuser.MultiuserModule", used.Where(dormant.Contains));
    }

    [Fact]
    public void A_module_may_register_dormant_code_and_do_nothing_else_with_it()
    {
        var dormant = DormantTypeNames();
        string[] Reached(Type module) =>
            [.. UsedTypes(module, registering: true).Select(NameOf).Where(dormant.Contains).Distinct().Order()];

        // Register names both dormant types only as its type arguments, and a registering call is
        // skipped whole, so nothing is left.
        Assert.Empty(Reached(typeof(RegisteringModule)));
        var reached = Reached(typeof(ReachingModule));
        Assert.Contains("Glimmerock.Multiuser.IMultiuser", reached);
        Assert.DoesNotContain("Glimmerock.Multiuser.MultiuserModule", reached);
    }

    sealed class RegisteringModule : IModule
    {
        public void Init() => Injection.Register<Multiuser.IMultiuser, Multiuser.Multiuser>();
    }

    sealed class ReachingModule : IModule
    {
        /// <summary>
        /// The field's type is IModule[], so MultiuserModule shows only in its constructor call,
        /// which IsRegistration lets through.
        /// </summary>
        readonly IModule[] subModules = [new Multiuser.MultiuserModule()];

        public void Init()
        {
            foreach (var module in subModules)
                module.Init();
            // Get is neither Register nor Create, so its type argument IMultiuser counts as a use.
            Injection.Get<Multiuser.IMultiuser>()?.Disconnect();
        }
    }

    /// <summary>
    /// A null list exempts the type entirely; a type with a list is still scanned, and MayName then
    /// lets through only the names in it.
    /// </summary>
    static bool Registers(Type type) => registrations.TryGetValue(NameOf(type), out var only) && only is null;

    /// <summary>
    /// Asks about the outermost type, so that the closures compiled into a module are judged as the
    /// module is.
    /// </summary>
    static bool IsModule(Type type) =>
        typeof(IModule).IsAssignableFrom(Outermost(type)) || typeof(IBlockerModule).IsAssignableFrom(Outermost(type));

    /// <summary>
    /// A module's call that hands the container a service, or makes a module of its own to: what it names there is a
    /// registration.
    /// </summary>
    static bool IsRegistration(MemberInfo? member) => member switch
    {
        MethodInfo method => method.DeclaringType == typeof(Injection)
            && method.Name is nameof(Injection.Register) or nameof(Injection.Create),
        ConstructorInfo { DeclaringType: { } made } => typeof(IModule).IsAssignableFrom(made),
        _ => false,
    };

    static bool MayName(Type type, string dormantType) =>
        registrations.TryGetValue(NameOf(type), out var only) && only?.Contains(dormantType) == true;

    /// <summary>
    /// A value of an enum is compiled into its number, so the instructions do not show it: the live sources must not name
    /// a dormant enum. Names that a live type shares are left to the instructions.
    /// </summary>
    static IEnumerable<string> EnumValuesNamedInLiveSources(HashSet<string> dormant)
    {
        var client = Path.Combine(Sources.RepositoryRoot(), "src", "Client");
        var sources = Directory.EnumerateFiles(client, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (file: Path.GetRelativePath(client, file).Replace(Path.DirectorySeparatorChar, '/'),
                text: File.ReadAllText(file)))
            .ToList();
        // The added slash makes the folder match whole: "rooms/earlier" doesn't claim a sibling
        // such as "rooms/earlier2".
        var live = sources.Where(source => !dormantFolders.Any(folder => source.file.StartsWith(folder + "/"))).ToList();
        var liveNames = live.SelectMany(source => Declaration().Matches(source.text).Select(found => found.Groups[1].Value))
            .ToHashSet();
        var enums = sources.Except(live)
            .SelectMany(source => EnumDeclaration().Matches(source.text).Select(found => found.Groups[1].Value))
            .Where(name => !liveNames.Contains(name)).ToList();
        // Looks for the name followed by a dot, as in "Step.First". This is plain text matching,
        // so a comment that ends a sentence with the name counts too.
        return live.SelectMany(source => enums.Where(name => Regex.IsMatch(source.text, $@"\b{name}\s*\."))
            .Select(name => $"{source.file} names {name}"));
    }

    /// <summary>The full names of the types declared in the dormant folders, read from their sources.</summary>
    internal static HashSet<string> DormantTypeNames()
    {
        var client = Path.Combine(Sources.RepositoryRoot(), "src", "Client");
        HashSet<string> names = [];
        foreach (var folder in dormantFolders)
        {
            var path = Path.Combine(client, folder);
            // A dormant folder that is moved or renamed fails here by name until dormantFolders
            // follows it.
            Assert.True(Directory.Exists(path), $"No folder {folder}");
            foreach (var file in Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories))
            {
                var source = File.ReadAllText(file);
                var space = Sources.Namespace(source);
                foreach (Match declared in Declaration().Matches(source))
                    names.Add((space.Length > 0 ? space + "." : "") + declared.Groups[1].Value);
            }
        }
        return names;
    }

    static IEnumerable<Type> UsedTypes(Type type, bool registering = false)
    {
        // DeclaredOnly leaves inherited members to the scan of the type that declares them.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        if (type.BaseType is { } baseType)
            yield return baseType;
        foreach (var used in type.GetInterfaces())
            yield return used;
        foreach (var field in type.GetFields(all))
            yield return field.FieldType;
        // GetMethods leaves constructors out, yet field initialisers are compiled into them, so
        // they are added. Property accessors come with the methods.
        foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (method is MethodInfo info)
                yield return info.ReturnType;
            foreach (var parameter in method.GetParameters())
                yield return parameter.ParameterType;
            // Abstract and extern methods have no body, so GetMethodBody gives null and only their
            // signatures count.
            foreach (var local in method.GetMethodBody()?.LocalVariables ?? [])
                yield return local.LocalType;
            foreach (var used in TypesInBody(method, registering))
                yield return used;
        }
        // Lambdas, iterators and async methods keep their code in nested compiler-made types,
        // which only this recursion reaches.
        foreach (var nested in type.GetNestedTypes(all))
            foreach (var used in UsedTypes(nested, registering))
                yield return used;
    }

    /// <summary>The types that a method's instructions name: what it creates, calls, reads, casts to or registers.</summary>
    static IEnumerable<Type> TypesInBody(MethodBase method, bool registering = false)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is null)
            yield break;
        // Tokens in generic code can refer to the type parameters around them, and ResolveMember
        // needs these arguments to resolve them.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The body moves the position itself, by the opcode's size and then its operand's: a call
        // takes 1 + 4 bytes. One wrong size would make each later byte be read as the wrong
        // instruction.
        for (var at = 0; at < code.Length;)
        {
            // The byte 0xFE opens a two-byte opcode. For FE 06 this gives 0xFE06, or -506 as a
            // short, which is the Value of ldftn.
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var opCode = opCodes[value];
            at += opCode.Size;
            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok)
            {
                var token = BitConverter.ToInt32(code, at);
                MemberInfo? member = null;
                // A token that can't be resolved leaves member null, for which Named yields
                // nothing, and the walk goes on.
                try
                {
                    member = method.Module.ResolveMember(token, typeArguments, methodArguments);
                }
                catch (ArgumentException)
                {
                }
                // Skips only the registering instruction; the module's fields, signatures, locals
                // and other instructions still count.
                foreach (var used in registering && IsRegistration(member) ? [] : Named(member))
                    yield return used;
            }
            at += OperandSize(opCode, code, at);
        }
    }

    static IEnumerable<Type> Named(MemberInfo? member)
    {
        // The Type case must come before the last one: a nested type has a DeclaringType as well,
        // and would be reported as that instead of itself.
        switch (member)
        {
            case Type type:
                yield return type;
                foreach (var argument in type.IsGenericType ? type.GetGenericArguments() : [])
                    yield return argument;
                break;
            case MethodInfo method:
                yield return method.DeclaringType!;
                foreach (var argument in method.IsGenericMethod ? method.GetGenericArguments() : [])
                    yield return argument;
                foreach (var argument in method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : [])
                    yield return argument;
                break;
            case { DeclaringType: { } declaring }:
                yield return declaring;
                break;
        }
    }

    /// <summary>
    /// A switch holds a count and then one four-byte target for each case, so three cases take 4 +
    /// 4 * 3 = 16 bytes. Tokens, long branches, 32-bit integers and short floats fall to the
    /// default of 4.
    /// </summary>
    static int OperandSize(OpCode opCode, byte[] code, int at) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };

    static Type Outermost(Type type)
    {
        // Arrays, by-refs and pointers are unwrapped first, because they have no DeclaringType of
        // their own: Outer.Inner[] becomes Inner, then Outer.
        while (type.HasElementType)
            type = type.GetElementType()!;
        while (type.DeclaringType is { } outer)
            type = outer;
        // The FullName of a constructed generic type spells out its arguments, so the definition
        // is taken instead.
        return type.IsGenericType ? type.GetGenericTypeDefinition() : type;
    }

    /// <summary>A type by the name its source gives it: the outermost type's, without its generic arity.</summary>
    internal static string NameOf(Type type)
    {
        var name = Outermost(type).FullName ?? "";
        // Cuts "Some.Pool`1" to "Some.Pool", as Declaration captures only the word before the
        // angle bracket.
        var arity = name.IndexOf('`');
        return arity < 0 ? name : name[..arity];
    }

    /// <summary>
    /// Group 1 is the name. A declaration is found only if each word before its keyword is a listed
    /// modifier, and "record struct" is taken as one keyword so that "struct" isn't captured as the
    /// name. Indented declarations match too, nested types among them.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:(?:public|internal|private|protected|sealed|abstract|static|readonly|file|partial)\s+)*" +
        @"(?:class|interface|record(?:\s+struct|\s+class)?|struct|enum|delegate\s+[\w<>?,\s\[\]]+?)\s+(\w+)",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();

    /// <summary>
    /// Finds enums alone, for the search of the live sources; group 1 is again the name.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:(?:public|internal|private|protected|file)\s+)*enum\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex EnumDeclaration();
}
