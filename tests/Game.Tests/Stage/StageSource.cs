using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Operations;

namespace Velmora.Game.Tests;

/// <summary>
/// What a stage's code expects of its script, read from the source so that no second list can drift. A number is a
/// row if it goes to a parameter or property whose name says so: "row", "plainRow", "iTalkNo", "FirstRow".
/// </summary>
public sealed partial class StageSource
{
    private const string LastRow = "LastRow";

    private const string GlobalUsings = """
        global using System; global using System.Collections.Generic; global using System.Linq;
        global using System.Numerics; global using Velmora.Platform; global using Velmora.Game.MyLib;
        global using Routine = System.Collections.Generic.IEnumerator<Velmora.Platform.Wait>;
        """;

    private static readonly CSharpCompilation Compilation = CSharpCompilation.Create(
        "Source",
        Directory.GetFiles(Path.Join(AppContext.BaseDirectory, "source"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText).Append(GlobalUsings).Select(text => CSharpSyntaxTree.ParseText(text)),
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(file => !file.EndsWith("Velmora.Game.dll")).Select(file => MetadataReference.CreateFromFile(file)));

    private readonly ILookup<string, IOperation> code;

    public StageSource(Type stage)
    {
        List<ISymbol> members = [];
        var type = Compilation.GetTypeByMetadataName(stage.FullName!)!;
        for (; type.Name != nameof(StgBase); type = type.BaseType!)
        {
            var overridden = members.Select(member => member.Name).ToHashSet();
            members.AddRange(type.GetMembers()
                .Where(member => member is not IMethodSymbol { AssociatedSymbol: not null })
                .Where(member => !member.IsVirtual || !overridden.Contains(member.Name)));
        }

        // The fortunes' rows are the engine's, and belong to the one chapter that draws them.
        var calls = members.SelectMany(Operations).OfType<IInvocationOperation>();
        if (calls.Any(call => call.TargetMethod.Name == "scLotteryGimmikOmikuji"))
            members.AddRange(type.GetMembers("DrawFortune"));

        code = members.SelectMany(Operations, (member, step) => (member.Name, step))
            .ToLookup(pair => pair.Name, pair => pair.step);
    }

    /// <summary>The rows at which the code starts a talk.</summary>
    public HashSet<int> Starts =>
    [
        .. code.SelectMany(member => member).SelectMany(step => step switch
        {
            IArgumentOperation { Parameter.Name: var name } argument when RowName().IsMatch(name) =>
                Values(argument.Value),

            // End arguments that the code makes up: the third is the jump.
            ICollectionExpressionOperation { Elements: [_, _, { ConstantValue.Value: string jump }, _, _, _, _, _] } =>
                [int.Parse(jump)],
            _ => [],
        }),
        .. code.Select(member => member.Key).Where(name => RowName().IsMatch(name) && name != LastRow)
            .SelectMany(Returned),
        .. code["Documents"].OfType<ITupleOperation>().SelectMany(document => Values(document.Elements[1])),
    ];

    /// <summary>The end rows that the code reacts to.</summary>
    public HashSet<int> EndRows => [.. Compared<int>("OnEndRow"), .. Returned(LastRow)];

    /// <summary>The rows that the code stages.</summary>
    public HashSet<int> StagedRows => [.. Compared<int>("BeforeRow"), .. Returned("FirstRowOnBlack")];

    /// <summary>The texts of the questions that the code answers.</summary>
    public HashSet<string> Questions => [.. Compared<string>("OnAnswer")];

    [GeneratedRegex("^(row|.*Row|RowOf|iTalk.*)$")]
    private static partial Regex RowName();

    private static IEnumerable<IOperation> Operations(ISymbol member) =>
        from reference in member.DeclaringSyntaxReferences
        let model = Compilation.GetSemanticModel(reference.SyntaxTree)
        from node in reference.GetSyntax().DescendantNodesAndSelf()
        let operation = model.GetOperation(node)
        where operation is not null
        select operation;

    /// <summary>The numbers that an expression can yield, leaving out those in its conditions.</summary>
    private static IEnumerable<int> Values(IOperation? value) => value switch
    {
        { ConstantValue.Value: int number } => [number],
        IConversionOperation conversion => Values(conversion.Operand),
        IConditionalOperation choice => Values(choice.WhenTrue).Concat(Values(choice.WhenFalse)),
        ISwitchExpressionOperation choice => choice.Arms.SelectMany(arm => Values(arm.Value)),
        IArrayElementReferenceOperation { ArrayReference: IFieldReferenceOperation table } =>
            Operations(table.Field).OfType<ILiteralOperation>().SelectMany(Values),
        _ => [],
    };

    /// <summary>The numbers that a member of one expression can return.</summary>
    private IEnumerable<int> Returned(string member) => code[member].OfType<IBlockOperation>()
        .SelectMany(body => body.Operations.OfType<IReturnOperation>(), (_, result) => result.ReturnedValue)
        .SelectMany(Values);

    /// <summary>The constants that a hook compares its first parameter with.</summary>
    private IEnumerable<T> Compared<T>(string hook) => code[hook]
        .Select(step => step switch
        {
            ISingleValueCaseClauseOperation clause => clause.Value,
            IConstantPatternOperation { InputType.TypeKind: not TypeKind.Enum } pattern => pattern.Value,
            IBinaryOperation { OperatorKind: BinaryOperatorKind.Equals } test
                when test.LeftOperand is IParameterReferenceOperation { Parameter.Ordinal: 0 } => test.RightOperand,
            _ => null,
        })
        .Select(constant => constant?.ConstantValue.Value).OfType<T>();
}
