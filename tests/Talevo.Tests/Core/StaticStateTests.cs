using System.Reflection;

namespace Talevo.Tests.Core;

public sealed class StaticStateTests
{
    [Fact]
    public void Every_static_of_ours_that_can_change_is_the_devices_by_a_stated_reason()
    {
        var unmarked = OwnStatics
            .Unmarked(OwnStatics.Assemblies)
            .Select(field =>
                $"{field.DeclaringType}.{field.Name} ({field.FieldType.Name}{(field.IsInitOnly ? ", readonly" : "")})"
            )
            .Order()
            .ToList();
        Assert.True(
            unmarked.Count == 0,
            $"{unmarked.Count} held outside the world without a reason:\n{string.Join("\n", unmarked)}"
        );
    }
}
