namespace Talevo.Shop.Storefront;

/// <summary>Asks the server to take the reader from another scene to a page of Home.</summary>
public static class ChangeSceneController
{
    public const string UIName = "UIName";
    public const string ShopCategory = "Category";

    /// <summary>The scenes that the server can be asked to show, by their codes on the wire.</summary>
    public enum SceneType : byte
    {
        HOME = 0,
        CHAT = 1,
        NOVEL = 2,
    }

    /// <summary>The pages that can be asked for.</summary>
    public enum UI
    {
        Shop,
    }

    public static void OpenShop(Database.ShopCategory shopCategory)
    {
        NetworkHelper.SendGotoSceneWithParams(
            (byte)SceneType.HOME,
            $$"""{ "{{UIName}}": "{{UI.Shop}}", "{{ShopCategory}}": "{{shopCategory}}" }"""
        );
        ReportShopVisit();
    }

    /// <summary>Counts towards the missions that send the reader to the shop.</summary>
    public static void ReportShopVisit() => NetworkHelper.SendUpdateMissionProgress("open_shop", 1);

    /// <summary>The request as the server sends it back once Home shows.</summary>
    public sealed record OpenShopParam(string? UIName, string? Category);
}
