/*
 * Runs ProtocolGenerator in memory over a three-line schema whose last line holds a mistake, and
 * checks the diagnostic it reports. The compilation is empty, so the schema is the generator's
 * only input of substance.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;
using Talevo.Protocol.Generator;

namespace Talevo.Protocol.Tests;

public class SchemaTests
{
    /// <summary>
    /// The fixed second line already declares request opcode 1, which the duplicate case relies on.
    /// The rows with response 1 expect other errors, since responses are numbered apart from
    /// requests.
    /// </summary>
    [Theory]
    [InlineData("request 2 B(x u8)", "Expected ':' but found 'u8'")]
    [InlineData("request 70000 B()", "Expected an opcode from 0 to 65535 but found '70000'")]
    [InlineData("request 1 B()", "Request opcode 1 is declared twice")]
    [InlineData("response 1 B(x: u8, x: u8)", "Field x is declared twice")]
    [InlineData("response 1 B(x: Missing[])", "Unknown type 'Missing'")]
    [InlineData("record B(children: B[])", "Record B contains itself")]
    [InlineData("response 2 B(reader: u8)", "The field name 'reader' is taken by the generated code")]
    public void A_mistake_is_a_compile_error_on_its_line(string thirdLine, string message)
    {
        var cancellation = TestContext.Current.CancellationToken;
        var run = CSharpGeneratorDriver
            .Create(new ProtocolGenerator())
            .AddAdditionalTexts([new SchemaFile($"# Fine so far.\nrequest 1 A()\n{thirdLine}\n")])
            .RunGenerators(CSharpCompilation.Create("Empty"), cancellation)
            .GetRunResult();

        // Single also rejects follow-on errors. The column may be any number, but the line must be
        // 3. The message becomes part of a regular expression, so special characters in a new row
        // need escaping.
        Assert.Matches(
            $@"^test\.schema\(3,\d+\): error SCHEMA001: {message}$",
            Assert.Single(run.Diagnostics).ToString()
        );
    }

    sealed class SchemaFile(string text) : AdditionalText
    {
        public override string Path => "test.schema";

        public override SourceText GetText(CancellationToken cancellation = default) => SourceText.From(text);
    }
}
