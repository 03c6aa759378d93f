/*
 * Checks that IAPConfig.LoadData replaces both store product lists in one go or, when reading
 * either fails, neither; the steps build on each other, since the lists keep their content between
 * calls.
 */
namespace Talevo.Tests.Core;

public sealed class ConfigTests
{
    [Fact]
    public void The_store_product_lists_read_back_as_last_loaded_and_are_replaced_together() =>
        Journey.InProcess(_ =>
        {
            Assert.Equal(" | ", Lists());

            IAPConfig.LoadData(["diamond_60", "diamond_300"], ["no_ads"]);
            Assert.Equal("diamond_60,diamond_300 | no_ads", Lists());

            IAPConfig.LoadData(["ticket_5"], []);
            Assert.Equal("ticket_5 | ", Lists());

            // A list that cannot be read through leaves both as they were, not one of them new.
            Assert.Throws<InvalidDataException>(() => IAPConfig.LoadData(["diamond_60"], Broken()));
            Assert.Equal("ticket_5 | ", Lists());
        });

    static string Lists() =>
        string.Join(",", IAPConfig.IAPConsumableProductsID)
        + " | "
        + string.Join(",", IAPConfig.IAPNonConsumableProductsID);

    /// <summary>
    /// An iterator runs only when enumerated, so the exception rises inside LoadData after one good
    /// item, not where Broken is called.
    /// </summary>
    static IEnumerable<string> Broken()
    {
        yield return "no_ads";
        throw new InvalidDataException("the product table ends early");
    }
}
