namespace Talevo.Shop.Moments;

/// <summary>The reader's collection of special pictures, which belongs to no story.</summary>
public sealed class GlobalGallery
{
    public List<GlobalGalleryItem> cgs { get; private set; } = [];

    /// <summary>Whether a picture has been unlocked since the reader last looked.</summary>
    public bool showNotice { get; private set; }

    public void SetDatas(GlobalGalleryPacketItemData[] datas) =>
        cgs = [.. datas.Select(it => new GlobalGalleryItem((int)it.id, it.image, it.unlocked != 0, (int)it.msg_index))];

    public void SetShowNotice(bool show) => showNotice = show;

    /// <param name="msg_index">Goes back to the server when the picture's message is asked for.</param>
    public sealed record GlobalGalleryItem(int id, string image, bool unlocked, int msg_index);
}
