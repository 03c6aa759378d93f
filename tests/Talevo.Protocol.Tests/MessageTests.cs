/*
 * Checks the protocol's writers and readers against the vectors in WireVector.All, then against
 * cut, random and unknown input. Build and Parse find the writer, request type or event by
 * reflection from a vector's name, so those names must agree. Read sends requests to RequestParser
 * and everything else through ApiTranslator to a DelegateReceiver.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;
using Talevo.Protocol.Server;

namespace Talevo.Protocol.Tests;

public class MessageTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so values held in fields, as in value
    /// tuples, would be lost.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    [Fact]
    public void Every_message_is_written_and_read_byte_for_byte()
    {
        // The counts keep a shortened vector list from passing with fewer checks.
        Assert.Equal(152, WireVector.All.Count(vector => vector.IsRequest));
        Assert.Equal(182, WireVector.All.Count(vector => !vector.IsRequest));
        Assert.All(
            WireVector.All,
            vector =>
            {
                Assert.Equal(vector.Frame, Frame.Of(Build(vector)));
                // Comparing JSON text checks the order of the fields as well as their values.
                Assert.Equal(vector.Fields.ToJsonString(), JsonSerializer.Serialize(Parse(vector), WithFields));
            }
        );
    }

    [Fact]
    public void A_message_cut_off_anywhere_fails_without_raising_its_event()
    {
        foreach (var vector in WireVector.All)
        {
            var receiver = vector.IsRequest ? new() : Listening(vector.Name, _ => Assert.Fail(vector.Name));
            var message = vector.Message;
            // Tries about forty lengths of a long message: 400 bytes give a step of 10, so 399,
            // 389 and on down to 9. Below 80 bytes the step is 1 and every shorter length is
            // tried.
            var step = Math.Max(message.Length / 40, 1);
            for (var length = message.Length - 1; length >= 0; length -= step)
                Assert.Throws<IndexOutOfRangeException>(() => Read(vector, receiver, message[..length]));
        }
    }

    [Fact]
    public void Random_bodies_fail_cleanly_and_allocate_in_proportion_to_their_size()
    {
        // The fixed seed repeats the same bodies on each run, so a failure can be reproduced.
        var random = new Random(2024);
        var receiver = new DelegateReceiver();
        foreach (var vector in WireVector.All)
        {
            for (var round = 0; round < 30; round++)
            {
                // The first round announces the largest count there is at every place.
                var message = round == 0 ? [.. Enumerable.Repeat((byte)0xFF, 40)] : Noise(random);
                // A real opcode leads the bytes to this vector's own reader. The message must be
                // at least as long as the opcode, or CopyTo throws.
                vector.Message.AsSpan(0, Frame.OpcodeSize).CopyTo(message);
                // This unmeasured run takes the one-time costs, such as static set-up, out of the
                // measurement that follows.
                Attempt(vector, receiver, message);

                var before = GC.GetAllocatedBytesForCurrentThread();
                Attempt(vector, receiver, message);
                // A 40-byte message may allocate 10,752 bytes, so an array sized from a huge
                // announced count would go over.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8192 + 64 * message.Length);
            }
        }
    }

    [Fact]
    public void Unknown_opcodes_and_trailing_bytes_are_passed_over()
    {
        var tickets = new List<uint>();
        var receiver = new DelegateReceiver { OnUpdateTicket = tickets.Add };

        ApiTranslator.DispatchPacket(receiver, new(Convert.FromHexString("FFFF07000000")));
        ApiTranslator.DispatchPacket(receiver, new(Convert.FromHexString("F50307000000ABCD")));

        // Both messages carry a 7, so a single entry shows that the unknown opcode raised nothing
        // and that ABCD did no harm.
        Assert.Equal([7u], tickets);
        Assert.Null(RequestParser.Parse(new([0xFF, 0xFF])));
    }

    [Fact]
    public void A_request_never_prints_its_secret() =>
        Assert.DoesNotContain("hunter2", new NewLoginGuest(1, 7, "hunter2", "client").ToString());

    static byte[] Noise(Random random)
    {
        // Small bytes get further into nested arrays than large ones.
        var ceiling = random.Next(2) == 0 ? 4 : 256;
        // Gives 2 to 199 bytes, each from 0 to 3 or from 0 to 255.
        return [.. Enumerable.Range(0, random.Next(2, 200)).Select(_ => (byte)random.Next(ceiling))];
    }

    static void Attempt(WireVector vector, DelegateReceiver receiver, byte[] message)
    {
        try
        {
            Read(vector, receiver, message);
        }
        catch (IndexOutOfRangeException)
        {
            // The one failure that a reader is allowed.
        }
    }

    static void Read(WireVector vector, DelegateReceiver receiver, byte[] message)
    {
        if (vector.IsRequest)
            RequestParser.Parse(new(message));
        else
            ApiTranslator.DispatchPacket(receiver, new(message));
    }

    static PacketWriter Build(WireVector vector)
    {
        var builder = vector.IsRequest
            ? typeof(ApiTranslator).GetMethod("Create" + vector.Name)!
            : typeof(Responses).GetMethod(vector.Name)!;
        // Arguments are matched by parameter name, so a renamed parameter no longer finds its JSON
        // field.
        var arguments = builder
            .GetParameters()
            .Select(p => vector.Fields[p.Name!].Deserialize(p.ParameterType, WithFields));
        return (PacketWriter)builder.Invoke(null, [.. arguments])!;
    }

    static object? Parse(WireVector vector)
    {
        var reader = new PacketReader(vector.Message);
        // Stays null if the event is never raised, which then fails the caller's comparison.
        object? parsed = null;
        if (vector.IsRequest)
        {
            parsed = RequestParser.Parse(reader);
            Assert.Equal(vector.Name, parsed?.GetType().Name);
        }
        else
        {
            ApiTranslator.DispatchPacket(Listening(vector.Name, fields => parsed = fields), reader);
        }
        // Bytes left over would mean that the reader stopped early, even with the right fields.
        Assert.Equal(0, reader.Remaining);
        return parsed;
    }

    /// <summary>A receiver that reports the arguments of one event by name.</summary>
    static DelegateReceiver Listening(string response, Action<OrderedDictionary<string, object>> report)
    {
        var field = typeof(DelegateReceiver).GetField("On" + response, BindingFlags.Public | BindingFlags.Instance)!;
        var parameters = field.FieldType.GetMethod("Invoke")!.GetParameters();
        Action<object[]> collect = values =>
            report(new(parameters.Zip(values, (p, v) => KeyValuePair.Create(p.Name!, v))));

        // Event delegates differ in signature, so a matching lambda is compiled for each: for one
        // uint it acts like id => collect([id]). The conversion to object is needed because an
        // object array expression refuses unboxed value types.
        var arguments = Array.ConvertAll(parameters, p => Expression.Parameter(p.ParameterType));
        var boxed = Expression.NewArrayInit(
            typeof(object),
            arguments.Select(a => Expression.Convert(a, typeof(object)))
        );
        var handler = Expression.Lambda(
            field.FieldType,
            Expression.Invoke(Expression.Constant(collect), boxed),
            arguments
        );

        var receiver = new DelegateReceiver();
        field.SetValue(receiver, handler.Compile());
        return receiver;
    }
}
