/*
 * Sends 3,000 random but well-formed requests from one signed-in reader and checks that the
 * session survives them. Reflection finds the `Create` builders of `ApiTranslator`, so a new one
 * is included by itself, and `Any` makes up an argument for each parameter type.
 */
using Talevo.Protocol;
using Talevo.Sandbox.Reading;

namespace Talevo.Tests.Sandbox;

public sealed class SandboxRoughUseTests
{
    // These end the session, after which no other request would reach its handler.
    static readonly string[] Endings = ["CreateDeleteAccount", "CreateLoginWithTokenV3", "CreatePing"];
    /// <summary>
    /// Low numbers are repeated to be drawn more often, as they are likelier to match a real story
    /// or option.
    /// </summary>
    static readonly uint[] Numbers = [0, 1, 1, 1, 2, 2, 3, 3, 4, 10, 14, 41, 255, uint.MaxValue];
    static readonly string[] Texts = ["", "th", "en", "ep1", "ep2", "แนะนำ", "' OR 1 --", "../..", new('ก', 2800)];

    [Fact]
    public void No_order_of_well_formed_requests_makes_a_handler_fail()
    {
        // The fixed seed keeps the draws the same, so a failure can be repeated.
        var random = new Random(1);
        var builders = typeof(ApiTranslator)
            .GetMethods()
            .Where(method => method.Name.StartsWith("Create") && !Endings.Contains(method.Name))
            .ToArray();
        using var sandbox = new TestSandbox();
        var reader = sandbox.NewReader();
        var client = sandbox.SignIn(reader);

        for (var i = 0; i < 3000; i++)
        {
            // Puts the reader back into a room of story 1, 2 or 3, as the upper bound is
            // exclusive.
            if (i % 300 == 0)
                sandbox.Server.With<Admission>(admission => admission.Jump(reader, (uint)random.Next(1, 4), 1));
            var builder = Pick(builders);
            client.Ask(
                (PacketWriter)builder.Invoke(null, [.. builder.GetParameters().Select(it => Any(it.ParameterType))])!
            );
            sandbox.Clock.Advance(TimeSpan.FromMinutes(random.Next(10)));
        }

        Assert.Equal(reader, sandbox.Server.SignedInReader);

        T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

        object Any(Type type)
        {
            if (type == typeof(string))
                return Pick(Texts);
            // `Convert.ChangeType` throws on overflow, so int is cast instead, turning
            // `uint.MaxValue` into -1.
            if (type.IsPrimitive)
                return type == typeof(int) ? (int)Pick(Numbers) : Convert.ChangeType(Pick(Numbers), type);
            if (type.GetElementType() is { } element)
            {
                var items = Array.CreateInstance(element, 1);
                items.SetValue(Any(element), 0);
                return items;
            }
            // Fields are filled recursively, so a record type must not contain itself.
            var record = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields())
                field.SetValue(record, Any(field.FieldType));
            return record;
        }
    }
}
