namespace Talevo.Tests.Shop;

public sealed class CardTests
{
    [Theory]
    [InlineData("฿35.00", 0, 20, "<s>฿ 7.00")]
    [InlineData("฿35.00", 59, 20, "<s>฿ 59.00")]
    [InlineData("THB 1,500.00", 0, 20, "<s>THB 300.00")]
    [InlineData("35,50 €", 0, 20, "<s>€ 7.00")]
    [InlineData("฿35.00", 0, 0, "")]
    [InlineData("N/A", 0, 20, null)]
    public void The_old_price_is_struck_out_in_the_stores_currency(
        string price,
        float old,
        float saving,
        string? text
    ) => Assert.Equal(text, UIProduct.OldPriceText(price, old, saving));

    [Theory]
    [InlineData(2, 0, 5, 9, "2วัน 5นาที")]
    [InlineData(0, 3, 4, 9, " 3ชั่วโมง 4นาที")]
    [InlineData(0, 0, 0, 9, " 9วิ")]
    public void Time_left_names_two_units(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, UIPromotionCategory.TimeLeftText(new(days, hours, minutes, seconds)));

    [Theory]
    [InlineData("", true)]
    [InlineData("""{"remain":1,"max":5}""", true)]
    [InlineData("""{"remain":0,"max":5}""", false)]
    [InlineData("not json", false)]
    public void A_badge_shows_while_something_is_left(string param, bool shows)
    {
        var badges = new ShopNotification();
        badges.SetData([new("key", param)]);
        Assert.Equal(shows, badges.HasBadge);
    }
}
