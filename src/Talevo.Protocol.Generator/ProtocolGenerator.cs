/*
 * Runs inside the compiler: collects the additional files ending in .schema, parses them into one
 * Schema and adds the emitted sources to the project. Initialize only sets up the pipeline;
 * Generate does the work when the files or the chosen output change.
 */
using Microsoft.CodeAnalysis;

namespace Talevo.Protocol.Generator;

/// <summary>Turns the schema files into the codec, or into the app's side of it, as the project's ProtocolOutput asks.</summary>
[Generator]
public sealed class ProtocolGenerator : IIncrementalGenerator
{
    static readonly DiagnosticDescriptor Mistake = new(
        "SCHEMA001",
        "Mistake in the message schema",
        "{0}",
        "Protocol",
        DiagnosticSeverity.Error,
        true
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider.Where(file => file.Path.EndsWith(".schema")).Collect();
        // A missing property, or a value other than exactly App, selects the codec and the server
        // side.
        var forApp = context.AnalyzerConfigOptionsProvider.Select(
            (options, _) =>
                options.GlobalOptions.TryGetValue("build_property.ProtocolOutput", out var output) && output == "App"
        );
        context.RegisterSourceOutput(
            files.Combine(forApp),
            (output, input) => Generate(output, input.Left, input.Right)
        );
    }

    static void Generate(SourceProductionContext output, IEnumerable<AdditionalText> files, bool forApp)
    {
        try
        {
            // Parsing and checking finish before the first source is added, so a mistake found
            // here yields one error at its location and no generated files.
            var schema = new Schema(files.SelectMany(file => new SchemaParser(file.Path, file.GetText()!).Parse()));
            foreach (
                var file in forApp
                    ? AppEmitter.Emit(schema)
                    : CodecEmitter.Emit(schema).Concat(ServerEmitter.Emit(schema))
            )
                output.AddSource($"{file.Name}.g.cs", file.Text);
        }
        catch (SchemaException mistake)
        {
            output.ReportDiagnostic(Diagnostic.Create(Mistake, mistake.Location, mistake.Message));
        }
    }
}
