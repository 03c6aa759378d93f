namespace Talevo.Shop.Cards;

/// <summary>An offer that runs for a time: a banner with its countdown above a few product cards.</summary>
public sealed class UIPromotionCategory : Component
{
    const int UPDATE_TIME_DELAY_FRAME = 2;

    public UIAssetLoading bannerImage = null!;
    public UIProduct? productTemplate;

    /// <summary>The cards are the children that the template gave <see cref="productParent"/>, not copies.</summary>
    public bool isStaticProduct;
    public Node productParent = null!;
    public UIText timeLeftText = null!;
    public ButtonManager? infoButton;
    public List<Node> hiddenObjectsOnEmptyTime = [];
    public UIText introduceText = null!;

    SetupParam param;
    DateTime endTime;
    bool expiryReported;

    /// <summary>Starts the purchase of the card at an index; <paramref name="onSuccess"/> marks the card as bought.</summary>
    public delegate void BuyHandler(int index, string productId, Action onSuccess);

    /// <summary>The two largest units that are not zero, each close up to its number as the shop's cards write it.</summary>
    public static string TimeLeftText(TimeSpan left)
    {
        (int Count, string Text)[] parts =
        [
            (left.Days, $"{left.Days}วัน"),
            (left.Hours, $" {left.Hours}ชั่วโมง"),
            (left.Minutes, $" {left.Minutes}นาที"),
            (left.Seconds, $" {left.Seconds}วิ"),
        ];
        return string.Concat(parts.Where(part => part.Count > 0).Take(2).Select(part => part.Text));
    }

    public void Setup(SetupParam param)
    {
        this.param = param;
        infoButton?.AddAndReplaceListener(param.onInfo);
        if (param.introduce is not null)
            introduceText.Text = $"<color={param.introduceTextColorHex}>{param.introduce}";
        bannerImage.LoadImage(param.loadBG);
    }

    public void UpdateData(DateTime resetTime, IEnumerable<UIProduct.Param> productParams)
    {
        UpdateTimer(resetTime);
        if (!isStaticProduct)
            productParent.DestroyChildren();
        foreach (var (index, product) in productParams.Index())
        {
            var card = isStaticProduct
                ? productParent.Children.ElementAtOrDefault(index)?.Get<UIProduct>()
                : productTemplate?.Instantiate(productParent);
            if (card is null)
            {
                Log.Warning($"Cannot setup product id:{product.ProductId}at:{index} product: ");
                continue;
            }
            card.Setup(product);
            card.SetOnBuyProduct(() => param.onBuyProduct?.Invoke(index, product.ProductId, () => MarkBought(card)));
        }
    }

    public void UpdateTimer(DateTime time)
    {
        endTime = time;
        expiryReported &= time <= Time.LocalNow;
        UpdateTimeLeft();
    }

    protected override void OnUpdate()
    {
        if (Time.Frame % UPDATE_TIME_DELAY_FRAME == 0)
            UpdateTimeLeft();
    }

    // The cards may have been drawn anew while the store had the screen.
    static void MarkBought(UIProduct card)
    {
        if (card.IsAlive)
            card.UpdateProductState(inActive: true);
    }

    void UpdateTimeLeft()
    {
        var left = endTime - Time.LocalNow;
        var running = left > TimeSpan.Zero;
        timeLeftText.Text = running ? TimeLeftText(left) : param.emptyTimeMessage ?? "0 วิ";
        hiddenObjectsOnEmptyTime.ForEach(node => node.Active = running);
        if (running || expiryReported)
            return;
        expiryReported = true;
        param.onResetTimeExpired?.Invoke();
    }

    /// <summary>What an offer says and does; without an introduction the template's stays.</summary>
    /// <param name="onResetTimeExpired">Runs once when the time is up, and again only after a new time has run out.</param>
    public readonly record struct SetupParam(
        BuyHandler? onBuyProduct,
        Action<Action<Sprite?>>? loadBG = null,
        Action? onResetTimeExpired = null,
        Action? onInfo = null,
        string? introduceTextColorHex = null,
        string? introduce = null,
        string? emptyTimeMessage = null
    );
}
