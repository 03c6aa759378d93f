/*
 * Describes pictograms as SVG path strings for Icon, which parses and draws one only when its
 * Sprite is first read, so a malformed string throws there and not when this class loads. Outlines
 * used by more than one icon are kept as named strings, while Dot, Circle, Frame and Cog write
 * regular shapes as path text. Pieces are joined by plain concatenation, which works because each
 * begins with an absolute M. Numbers go through Invariant, since a decimal comma from the current
 * culture would change what the path says.
 */
using static System.FormattableString;

namespace Talevo.UI.Styling;

/// <summary>The app's icon set; a name ending in "Filled" is the switched-on form of its outline.</summary>
public static class Icons
{
    /// <summary>
    /// The doorway is a notch in the outline itself, running up from the floor at y 20.5 to y 14,
    /// so the filled form shows it without a cut.
    /// </summary>
    const string HomeShape =
        "M4 10.4 12 3.6 20 10.4V19Q20 20.5 18.5 20.5H14.8V15.6Q14.8 14 13.2 14H10.8Q9.2 14 9.2 15.6V20.5H5.5Q4 20.5 4 19Z";
    const string HeartShape =
        "M12 20C7.4 17 3.2 13.6 3.2 9.3 3.2 6.6 5.2 4.7 7.7 4.7 9.6 4.7 11.1 5.8 12 7.4 12.9 5.8 14.4 4.7 16.3 4.7 18.8 4.7 20.8 6.6 20.8 9.3 20.8 13.6 16.6 17 12 20Z";
    const string StarShape = "M12 3.4 14.7 8.9 20.8 9.8 16.4 14.1 17.4 20.1 12 17.2 6.6 20.1 7.6 14.1 3.2 9.8 9.3 8.9Z";
    const string BookmarkShape = "M6 5.5Q6 3.5 8 3.5H16Q18 3.5 18 5.5V20.5L12 16.4 6 20.5Z";
    const string BellShape = "M4.5 17Q6.2 15 6.2 12V9.6A5.8 5.8 0 0 1 17.8 9.6V12Q17.8 15 19.5 17Z";
    /// <summary>
    /// Its highest point is y 20.2 and the bell's rim is at y 17. With 0.9 of stroke on each, 1.4
    /// stays free between them, which keeps the two apart in the filled form too.
    /// </summary>
    const string BellClapper = "M10 20.2Q12 21.8 14 20.2";
    const string BagShape = "M5.4 8H18.6L19.5 18.3Q19.7 20.5 17.5 20.5H6.5Q4.3 20.5 4.5 18.3Z";
    const string BagHandle = "M8.6 8V6.9A3.4 3.4 0 0 1 15.4 6.9V8";
    const string BagSmile = "M9 12.5Q12 16.2 15 12.5";
    const string Shoulders = "M4.6 20.4Q4.6 14.6 12 14.6 19.4 14.6 19.4 20.4Z";
    const string MailFlap = "M6.6 9.2 12 13.2 17.4 9.2";
    const string Bow =
        "M12 7.6C11 3.4 7.4 2.6 7.4 5.2 7.4 7 10 7.6 12 7.6 14 7.6 16.6 7 16.6 5.2 16.6 2.6 13 3.4 12 7.6";
    const string BubbleShape =
        "M7.5 4.5H16.5Q20.5 4.5 20.5 8.5V13Q20.5 17 16.5 17H11.5L7 20.5V17Q3.5 16.7 3.5 13V8.5Q3.5 4.5 7.5 4.5Z";
    const string BookShape = "M12 6.6Q8.5 4 3 5V18.2Q8.5 17.3 12 19.8 15.5 17.3 21 18.2V5Q15.5 4 12 6.6Z";
    const string PlayShape = "M7.5 5 19 12 7.5 19Z";
    const string DiamondShape = "M7.2 4.5H16.8L21 9.8 12 20 3 9.8Z";
    /// <summary>
    /// The arcs at x 21 and x 3 have sweep flag 0, which bends them into the ticket as half-round
    /// notches; with 1 they would bulge outwards.
    /// </summary>
    const string TicketShape =
        "M5 6H19Q21 6 21 8V9.8A2.2 2.2 0 0 0 21 14.2V16Q21 18 19 18H5Q3 18 3 16V14.2A2.2 2.2 0 0 0 3 9.8V8Q3 6 5 6Z";
    /// <summary>
    /// Two strokes only 0.6 long, which the round caps lengthen to 2.4. The outline form draws them
    /// and the filled form cuts them out.
    /// </summary>
    const string TicketTear = "M14.8 9V9.6M14.8 14.4V15";
    const string CrownShape = "M3.4 7.5 8.2 11.6 12 5 15.8 11.6 20.6 7.5 18.8 18.5H5.2Z";
    /// <summary>
    /// Each T mirrors the control point of the curve before it, here (6.2, 5.6) to (17.8, 5.6), so
    /// the halves match. Changing a Q therefore moves the other half as well.
    /// </summary>
    const string EyeShape = "M2.6 12Q6.2 5.6 12 5.6T21.4 12Q17.8 18.4 12 18.4T2.6 12Z";
    const string Speaker = "M3.6 9.4H7L11.6 5.4V18.6L7 14.6H3.6Z";
    /// <summary>
    /// Both legs end at y 10.5, the top edge of LockBody, so a change to one of the two heights
    /// needs the same change to the other.
    /// </summary>
    const string Shackle = "M8 10.5V7.6A4 4 0 0 1 16 7.6V10.5";
    const string Keyhole = "M12 14.4V16.6";
    const string InnerTick = "M8.2 12.3 10.9 15 15.9 9.4";
    const string Slash = "M4.5 4.5 19.5 19.5";
    const string Tray = "M4.5 15V18Q4.5 20 6.5 20H17.5Q19.5 20 19.5 18V15";
    const string Door = "M10 4H6.5Q4.5 4 4.5 6V18Q4.5 20 6.5 20H10";
    const string Sheet = "M7 3.2H13.8L19 8.4V18.8Q19 20.8 17 20.8H7Q5 20.8 5 18.8V5.2Q5 3.2 7 3.2Z";

    /// <summary>
    /// Static fields are set in the order they are written, so these four must stay above the icons
    /// that use them. Further down they would still be null when the icons are built, and a null
    /// string concatenates as nothing: Clock would lose its ring without an error.
    /// </summary>
    static readonly string Ring = Circle(12, 12, 9);
    static readonly string Envelope = Frame(3, 5, 18, 14, 3);
    static readonly string Head = Circle(12, 7.5, 3.9);
    static readonly string LockBody = Frame(5, 10.5, 14, 10, 2.6);

    // Getting around
    public static readonly Icon Back = new("M15 4.8 7.8 12 15 19.2");
    public static readonly Icon ChevronLeft = new("M14.5 6.5 9 12 14.5 17.5");
    public static readonly Icon ChevronRight = new("M9.5 6.5 15 12 9.5 17.5");
    public static readonly Icon ChevronUp = new("M6.5 14.5 12 9 17.5 14.5");
    public static readonly Icon ChevronDown = new("M6.5 9.5 12 15 17.5 9.5");
    public static readonly Icon ArrowUp = new("M12 19.5V4.5M6 10.5 12 4.5 18 10.5");
    public static readonly Icon ArrowDown = new("M12 4.5V19.5M6 13.5 12 19.5 18 13.5");
    public static readonly Icon Close = new("M6 6 18 18M18 6 6 18");
    public static readonly Icon Maximise = new("M14 4.5H19.5V10M19.5 4.5 14 10M10 19.5H4.5V14M4.5 19.5 10 14");
    public static readonly Icon Restore = new("M19.5 10H14V4.5M14 10 19.8 4.2M4.5 14H10V19.5M10 14 4.2 19.8");
    public static readonly Icon Menu = new("M4 6.5H20M4 12H20M4 17.5H20");
    /// <summary>
    /// Given as solid alone. Each dot comes out 3.6 across and the centres are 6.5 apart, which
    /// leaves gaps of 2.9.
    /// </summary>
    public static readonly Icon More = new(solid: Dot(5.5, 12) + Dot(12, 12) + Dot(18.5, 12));
    public static readonly Icon List = new(
        "M9 6.5H20M9 12H20M9 17.5H20",
        Dot(4.6, 6.5) + Dot(4.6, 12) + Dot(4.6, 17.5)
    );
    /// <summary>
    /// The squares span 4 to 10.2 and 13.8 to 20, which is symmetric about 12. The stroke takes 1.8
    /// of the 3.6 between them.
    /// </summary>
    public static readonly Icon Grid = new(
        Frame(4, 4, 6.2, 6.2, 1.8)
            + Frame(13.8, 4, 6.2, 6.2, 1.8)
            + Frame(4, 13.8, 6.2, 6.2, 1.8)
            + Frame(13.8, 13.8, 6.2, 6.2, 1.8)
    );
    public static readonly Icon Search = new(Circle(10.8, 10.8, 6.8) + "M15.8 15.8 20.4 20.4");
    public static readonly Icon Exit = new(Door + "M10 12H20.5M16.5 8 20.5 12 16.5 16");
    public static readonly Icon OpenLink = new(
        "M10.5 5H7Q4.5 5 4.5 7.5V17Q4.5 19.5 7 19.5H16.5Q19 19.5 19 17V13.5M11.5 12.5 20 4M14.8 4H20V9.2"
    );

    // The main pages
    public static readonly Icon Home = new(HomeShape);
    public static readonly Icon HomeFilled = new(solid: HomeShape);
    public static readonly Icon Shop = new(BagShape + BagHandle + BagSmile);
    /// <summary>
    /// The same three pieces as in Shop, handed out by role: the handle stays a line, the bag is
    /// filled, and the smile is cut out because it would vanish on a filled bag.
    /// </summary>
    public static readonly Icon ShopFilled = new(BagHandle, BagShape, BagSmile);
    public static readonly Icon Gift = new(
        Frame(3.6, 7.6, 16.8, 4.4, 1.2) + "M5.2 12V18.5Q5.2 20.5 7.2 20.5H16.8Q18.8 20.5 18.8 18.5V12M12 7.6V20.5" + Bow
    );
    /// <summary>
    /// The box has its own measures here, because the lid and body of the outline form share an
    /// edge and would fuse when filled. The lid ends at 10.8 and the body starts at 13.8, so 1.2
    /// stays open after stroking. The cut starts inside the lid, which leaves its top edge whole,
    /// and runs past the bottom at 20.5.
    /// </summary>
    public static readonly Icon GiftFilled = new(
        Bow,
        Frame(3.6, 7.8, 16.8, 3, 1) + Frame(5.2, 13.8, 13.6, 6.7, 1.2),
        "M12 9.4V22"
    );
    public static readonly Icon Mail = new(Envelope + MailFlap);
    public static readonly Icon MailFilled = new(solid: Envelope, cut: MailFlap);
    public static readonly Icon MailOpen = new(
        "M3.4 9.8 12 3.6 20.6 9.8V18Q20.6 20.4 18.2 20.4H5.8Q3.4 20.4 3.4 18ZM3.8 10.2 12 15.4 20.2 10.2"
    );
    public static readonly Icon User = new(Head + Shoulders);
    /// <summary>
    /// The head ends at y 11.4 and the shoulders start at y 14.6, so 1.4 stays free after stroking
    /// and the filled form needs no cut to part them.
    /// </summary>
    public static readonly Icon UserFilled = new(solid: Head + Shoulders);
    public static readonly Icon Users = new(
        Circle(9, 8, 3.4)
            + "M2.8 19.6Q2.8 14.6 9 14.6 15.2 14.6 15.2 19.6ZM15.8 4.9A3.3 3.3 0 0 1 15.8 11.1M17.8 14.9Q21.2 15.9 21.2 19.6"
    );
    public static readonly Icon UserAdd = new(
        Circle(9.6, 7.8, 3.6) + "M3 20Q3 14.6 9.6 14.6 16.2 14.6 16.2 20ZM19 8.4V13.6M16.4 11H21.6"
    );
    public static readonly Icon Bell = new(BellShape + BellClapper);
    public static readonly Icon BellFilled = new(BellClapper, BellShape);
    public static readonly Icon Settings = new(Cog() + Circle(12, 12, 2.9));
    /// <summary>
    /// The tracks stop where the knobs begin: the upper knob spans 15 ± 2.4, so its line ends at
    /// 12.6 and goes on at 17.4. Moving a knob means moving these ends, or the line shows inside
    /// it.
    /// </summary>
    public static readonly Icon Sliders = new(
        "M4 7.5H12.6M17.4 7.5H20M4 16.5H6.6M11.4 16.5H20" + Circle(15, 7.5, 2.4) + Circle(9, 16.5, 2.4)
    );

    // Stories
    public static readonly Icon Book = new(BookShape + "M12 6.6V19.8");
    /// <summary>
    /// The cut is longer than the spine of the outline form, which runs from 6.6 to 19.8. It has to
    /// pass the stroked edge at both ends to split the book into two separate pages.
    /// </summary>
    public static readonly Icon BookFilled = new(solid: BookShape, cut: "M12 4V22");
    public static readonly Icon Chat = new(BubbleShape + "M8.2 9H15.8M8.2 12.6H13");
    /// <summary>
    /// The lines of text repeat those of Chat as a literal, so a change to one form has to be made
    /// in the other.
    /// </summary>
    public static readonly Icon ChatFilled = new(solid: BubbleShape, cut: "M8.2 9H15.8M8.2 12.6H13");
    public static readonly Icon Document = new(Sheet + "M13.4 3.6V8.8H18.6M8.8 13H15.2M8.8 16.6H13");
    public static readonly Icon Picture = new(
        Frame(3.4, 4.4, 17.2, 15.2, 3) + "M3.8 16.4 8.8 11.6 13.4 16 16 13.6 20.2 17.2",
        Dot(15.6, 9)
    );
    public static readonly Icon Gallery = new(
        Frame(3, 7.4, 14.4, 13, 2.6) + "M7.4 3.8H17.4Q21 3.8 21 7.4V15.8M3.4 17.6 7.8 13.4 14.4 20",
        Dot(13, 11.8)
    );
    public static readonly Icon Camera = new(
        "M5.6 7H7.6L9.2 4.6H14.8L16.4 7H18.4Q21 7 21 9.6V16.8Q21 19.4 18.4 19.4H5.6Q3 19.4 3 16.8V9.6Q3 7 5.6 7Z"
            + Circle(12, 13, 3.3)
    );
    public static readonly Icon Heart = new(HeartShape);
    public static readonly Icon HeartFilled = new(solid: HeartShape);
    public static readonly Icon Star = new(StarShape);
    public static readonly Icon StarFilled = new(solid: StarShape);
    public static readonly Icon Bookmark = new(BookmarkShape);
    public static readonly Icon Flag = new("M5.5 21V4.4Q8.8 2.8 12 4.4T19 4.4V13.8Q15.2 15.4 12 13.8T5.5 13.8");
    public static readonly Icon Eye = new(EyeShape + Circle(12, 12, 2.8));
    /// <summary>
    /// The cut runs parallel to Slash, shifted by (1.3, -1.3), which is 1.84 away. That is just
    /// over the stroke weight of 1.8, so it clears a channel beside the slash without thinning it.
    /// </summary>
    public static readonly Icon EyeOff = new(EyeShape + Circle(12, 12, 2.8) + Slash, cut: "M5.8 3.2 20.8 18.2");
    public static readonly Icon Sparkle = new(
        solid: "M10 6Q11 12 17 13 11 14 10 20 9 14 3 13 9 12 10 6ZM18.4 3.6Q18.7 5.7 20.8 6 18.7 6.3 18.4 8.4 18.1 6.3 16 6 18.1 5.7 18.4 3.6Z"
    );
    public static readonly Icon TextSize = new(
        "M2.8 19 8.2 5 13.6 19M4.8 14.2H11.6M15.6 19 18.5 11.4 21.4 19M16.6 16.8H20.4"
    );
    public static readonly Icon Smile = new(Ring + "M8.4 14.2Q12 18 15.6 14.2M9.2 9.2V10.2M14.8 9.2V10.2");

    // Playing
    public static readonly Icon Play = new(PlayShape);
    public static readonly Icon PlayFilled = new(solid: PlayShape);
    public static readonly Icon Pause = new(solid: Frame(7, 5.4, 2.4, 13.2, 0.5) + Frame(14.6, 5.4, 2.4, 13.2, 0.5));
    public static readonly Icon FastForward = new(solid: "M3.8 6.8 11.4 12 3.8 17.2ZM13.2 6.8 20.8 12 13.2 17.2Z");
    public static readonly Icon Skip = new("M18.5 5.6V18.4", "M5.6 6 14.8 12 5.6 18Z");
    public static readonly Icon Refresh = new("M19.7 14A8 8 0 1 1 18.9 8M19.6 3.8V8.6H14.8");
    /// <summary>
    /// Refresh mirrored about x 12: 19.7 becomes 4.3, 18.9 becomes 5.1, and the arc's sweep flag
    /// turns from 1 to 0. Edit the two together to keep them a pair.
    /// </summary>
    public static readonly Icon Restart = new("M4.3 14A8 8 0 1 0 5.1 8M4.4 3.8V8.6H9.2");
    public static readonly Icon History = new("M4 14A8.4 8.4 0 1 0 4.8 8M4 3.8V8.6H8.8M12.4 8.4V12.4L15.2 14");
    public static readonly Icon Save = new(
        "M6.4 4H16L20 8V17.6Q20 20 17.6 20H6.4Q4 20 4 17.6V6.4Q4 4 6.4 4ZM8 20V13.6H16V20M8 4V8.4H13.4"
    );
    public static readonly Icon Sound = new(Speaker + "M15 9.2Q17 12 15 14.8M18 6.4Q22.6 12 18 17.6");
    public static readonly Icon SoundOff = new(Speaker + "M15.8 9.6 20.6 14.4M20.6 9.6 15.8 14.4");
    /// <summary>
    /// Each stem stands on the right edge of its note head: 6.4 + 2.6 = 9 and 16.8 + 2.6 = 19.4.
    /// </summary>
    public static readonly Icon Music = new(
        "M9 17.6V6L19.4 4V15.6M9 10 19.4 8" + Circle(6.4, 17.6, 2.6) + Circle(16.8, 15.6, 2.6)
    );
    public static readonly Icon Vibrate = new(Frame(7.6, 4, 8.8, 16, 2.2) + "M3.6 8.6V15.4M20.4 8.6V15.4");
    public static readonly Icon Video = new(Frame(3, 5, 18, 14, 3.4), "M10.4 9.6 14.4 12 10.4 14.4Z");
    /// <summary>
    /// As in EyeOff, the cut lies beside the slash, here shifted by (1.4, -1.2). That is about 1.84
    /// measured across the slash, so the slash keeps its full weight.
    /// </summary>
    public static readonly Icon NoAds = new(
        Frame(3, 5.6, 18, 12.8, 3) + "M4.5 3.5 19.5 20.5",
        cut: "M5.9 2.3 20.9 19.3"
    );
    public static readonly Icon Tap = new(
        "M9.2 14.6V5.4A1.8 1.8 0 0 1 12.8 5.4V10.6L17.4 11.5Q19.6 12 19.3 14.2L18.8 17.8Q18.3 20.8 15.4 20.8H12.4Q10.6 20.8 9.5 19.4L5.4 14.4Q6.9 12.4 9.2 14.6Z"
    );

    // Money and rewards
    public static readonly Icon Diamond = new(
        DiamondShape + "M3.4 9.8H20.6M10.4 4.8 8.6 9.8 12 19.4 15.4 9.8 13.6 4.8"
    );
    /// <summary>
    /// The cut ends inside the stone on both sides, so the shape stays in one piece.
    /// </summary>
    public static readonly Icon DiamondFilled = new(solid: DiamondShape, cut: "M8 9.6H16");
    public static readonly Icon Ticket = new(TicketShape + TicketTear);
    public static readonly Icon TicketFilled = new(solid: TicketShape, cut: TicketTear);
    public static readonly Icon CrownFilled = new(solid: CrownShape);
    public static readonly Icon Trophy = new(
        "M7.2 4H16.8V9.6A4.8 4.8 0 0 1 7.2 9.6ZM7 5.8H3.6Q3.4 10.8 7.6 11.2M17 5.8H20.4Q20.6 10.8 16.4 11.2M12 14.6V20M8 20H16"
    );
    public static readonly Icon Mission = new(
        "M8.6 5H7.2Q5 5 5 7.2V18.6Q5 20.8 7.2 20.8H16.8Q19 20.8 19 18.6V7.2Q19 5 16.8 5H15.4M8.8 13.8 11.2 16.2 15.4 11.4"
            + Frame(8.6, 3.2, 6.8, 3.8, 1.4)
    );
    public static readonly Icon Wallet = new(Frame(3, 5.4, 18, 14, 3) + "M21 10H16.4A2.4 2.4 0 0 0 16.4 14.8H21");
    public static readonly Icon Tag = new(
        "M3.8 5.4Q3.8 3.8 5.4 3.8H11.8L20 12Q21.2 13.2 20 14.4L14.4 20Q13.2 21.2 12 20L3.8 11.8Z",
        Dot(8.4, 8.4)
    );
    public static readonly Icon Exchange = new(
        "M4.4 8H19.4M15.6 4.2 19.4 8 15.6 11.8M19.6 16H4.6M8.4 12.2 4.6 16 8.4 19.8"
    );
    public static readonly Icon Calendar = new(
        Frame(3.8, 5.2, 16.4, 15.2, 3) + "M4 10.2H20M8.2 3.2V6.8M15.8 3.2V6.8M9.2 15.2 11.3 17.1 14.9 13.4"
    );
    public static readonly Icon Clock = new(Ring + "M12 7.2V12.2L15.2 14.2");
    public static readonly Icon Megaphone = new(
        "M5.6 9H9.6L17.4 4.6V18.4L9.6 14H5.6Q3.4 14 3.4 11.5T5.6 9ZM7.4 14.2 8.6 19.6H10.6M20.8 9.8V13.2"
    );

    // Actions
    public static readonly Icon Check = new("M5 12.6 9.8 17.4 19 7.2");
    public static readonly Icon CheckCircleFilled = new(solid: Ring, cut: InnerTick);
    public static readonly Icon Plus = new("M12 5V19M5 12H19");
    public static readonly Icon PlusCircleFilled = new(solid: Ring, cut: "M12 8V16M8 12H16");
    public static readonly Icon Edit = new(
        "M4 20 4.9 15.4 15.6 4.7Q17 3.3 18.4 4.7L19.3 5.6Q20.7 7 19.3 8.4L8.6 19.1ZM13.8 6.6 17.4 10.2"
    );
    public static readonly Icon Trash = new(
        "M4 6.8H20M9 6.6V5Q9 3.6 10.4 3.6H13.6Q15 3.6 15 5V6.6M6 7 6.8 18.4Q7 20.4 9 20.4H15Q17 20.4 17.2 18.4L18 7M10.2 11V16.2M13.8 11V16.2"
    );
    /// <summary>
    /// The sheet behind is an open path that stops short of the front one. Nothing is hidden by
    /// drawing order in an icon, so a full second frame would show through the first.
    /// </summary>
    public static readonly Icon Copy = new(
        Frame(8.4, 8.4, 12, 12, 2.6) + "M4.8 15.2Q3.6 14.6 3.6 13V6.2Q3.6 3.6 6.2 3.6H13Q14.6 3.6 15.2 4.8"
    );
    public static readonly Icon Share = new(
        Circle(6, 12, 2.6) + Circle(17.6, 5.8, 2.6) + Circle(17.6, 18.2, 2.6) + "M8.4 10.7 15.2 7.1M8.4 13.3 15.2 16.9"
    );
    public static readonly Icon Send = new("M20.6 3.8 14.4 20.4 10.6 13.6 3.6 10ZM10.8 13.4 15 9.3");
    public static readonly Icon Download = new(Tray + "M12 4V15M7.8 11 12 15.2 16.2 11");
    /// <summary>
    /// The two hooks are each other turned by half a circle about (12, 12): the point (10.8, 7.2)
    /// answers to (13.2, 16.8). Keep that when moving either.
    /// </summary>
    public static readonly Icon Link = new(
        "M10.8 7.2 12.6 5.4A4.2 4.2 0 0 1 18.6 11.4L16.8 13.2M13.2 16.8 11.4 18.6A4.2 4.2 0 0 1 5.4 12.6L7.2 10.8M9.4 14.6 14.6 9.4"
    );
    public static readonly Icon Folder = new(
        "M3.2 7Q3.2 4.8 5.4 4.8H9.2L11.4 7.4H18.6Q20.8 7.4 20.8 9.6V17Q20.8 19.2 18.6 19.2H5.4Q3.2 19.2 3.2 17Z"
    );

    // Account, help and state
    public static readonly Icon Lock = new(LockBody + Shackle + Keyhole);
    public static readonly Icon LockFilled = new(Shackle, LockBody, Keyhole);
    /// <summary>
    /// Not Shackle: this arc stops at (15.7, 5.9) and has no right leg down to the body, which is
    /// what makes the lock look open.
    /// </summary>
    public static readonly Icon Unlock = new(LockBody + "M8 10.5V7.4A4 4 0 0 1 15.7 5.9" + Keyhole);
    public static readonly Icon Key = new(Circle(8, 15.8, 4.4) + "M11.2 12.6 19.8 4M16.8 7.2 19.6 10");
    public static readonly Icon Shield = new(
        "M12 3.2Q15.6 5.6 19.6 5.8V11.4Q19.6 17.8 12 20.8 4.4 17.8 4.4 11.4V5.8Q8.4 5.6 12 3.2ZM8.9 12 11.2 14.3 15.2 9.8"
    );
    public static readonly Icon Globe = new(Ring + "M3.2 12H20.8M12 3C6.8 8 6.8 16 12 21 17.2 16 17.2 8 12 3");
    public static readonly Icon Phone = new(Frame(6.4, 3, 11.2, 18, 2.6) + "M10.8 17.6H13.2");
    public static readonly Icon Server = new(
        Frame(3.6, 4, 16.8, 6.4, 2) + Frame(3.6, 13.6, 16.8, 6.4, 2) + "M7.2 7.2H8.2M7.2 16.8H8.2"
    );
    public static readonly Icon Support = new(
        "M4.4 13V11.2A7.6 7.6 0 0 1 19.6 11.2V13M19 17.4Q18.6 20.6 13 20.6"
            + Frame(3.6, 12, 3.6, 5.6, 1.6)
            + Frame(16.8, 12, 3.6, 5.6, 1.6)
    );
    /// <summary>
    /// The last stroke is only 0.1 long; its round caps turn it into a dot about 1.8 across.
    /// </summary>
    public static readonly Icon Info = new(Ring + "M12 11.4V16.4M12 7.9v.1");
    public static readonly Icon Error = new(Ring + "M9 9 15 15M15 9 9 15");
    public static readonly Icon Warning = new(
        "M10.4 4.8Q12 2.4 13.6 4.8L20.8 17.2Q22 19.8 19.2 19.8H4.8Q2 19.8 3.2 17.2ZM12 9.2V13.2M12 16.4v.1"
    );
    public static readonly Icon Inbox = new(
        "M3.4 13.2 6 5.8Q6.4 4.6 7.8 4.6H16.2Q17.6 4.6 18 5.8L20.6 13.2V17.2Q20.6 19.4 18.4 19.4H5.6Q3.4 19.4 3.4 17.2ZM3.6 13.2H8.4L9.6 15.6H14.4L15.6 13.2H20.4"
    );
    public static readonly Icon Terminal = new(Frame(3, 4.4, 18, 15.2, 3) + "M7.2 9.4 10.2 12 7.2 14.6M12.8 15H16.8");
    public static readonly Icon Male = new(Circle(10, 14, 5.8) + "M14.2 9.8 20 4M15 4H20V9");
    public static readonly Icon Female = new(Circle(12, 8.8, 5.6) + "M12 14.4V21.2M8.8 18.2H15.2");

    /// <summary>
    /// Made to be passed as solid: the stroke adds 0.9 to the radius of 0.9, so the dot is drawn
    /// 3.6 across.
    /// </summary>
    static string Dot(double x, double y) => Circle(x, y, 0.9);

    /// <summary>
    /// Drawn as two half arcs from the leftmost point, because SVG leaves out an arc that ends
    /// where it starts. Circle(12, 12, 9) gives "M3 12a9 9 0 0 1 18 0a9 9 0 0 1 -18 0Z".
    /// </summary>
    static string Circle(double x, double y, double r) =>
        Invariant($"M{x - r} {y}a{r} {r} 0 0 1 {2 * r} 0a{r} {r} 0 0 1 {-2 * r} 0Z");

    /// <summary>
    /// A rectangle with round corners, drawn clockwise from the end of its top left corner. The
    /// radius may be at most half the shorter side, or the straight edges would run backwards.
    /// Frame(3, 5, 18, 14, 3) starts "M6 5H18A3 3 0 0 1 21 8V16" and closes at (6, 5).
    /// </summary>
    static string Frame(double x, double y, double width, double height, double r)
    {
        // The corner text keeps its trailing space, which parts the sweep flag from the end point
        // written after it.
        var (right, bottom, corner) = (x + width, y + height, Invariant($"A{r} {r} 0 0 1 "));
        return Invariant($"M{x + r} {y}H{right - r}{corner}{right} {y + r}V{bottom - r}{corner}{right - r} {bottom}")
            + Invariant($"H{x + r}{corner}{x} {bottom - r}V{y + r}{corner}{x + r} {y}Z");
    }

    /// <summary>
    /// The outline of a gear with six teeth, 60 degrees apart. A tooth rises from radius 6.7 to 9.2
    /// and falls back, and a straight line joins it to the next one. SVG reads the pairs after the
    /// first as lines, so no L is needed.
    /// </summary>
    static string Cog()
    {
        (double Degrees, double Radius)[] tooth = [(-19, 6.7), (-12, 9.2), (12, 9.2), (19, 6.7)];
        // Angles count clockwise from the top, hence sine for x and minus cosine for y. They must
        // keep rising, here from -19 to 319 degrees, or the outline would cross itself. The first
        // corner, at -19 degrees and radius 6.7, becomes "9.82 5.67".
        var corners =
            from index in Enumerable.Range(0, 6)
            from corner in tooth
            let angle = double.DegreesToRadians(index * 60 + corner.Degrees)
            select Invariant(
                $"{12 + corner.Radius * Math.Sin(angle):0.##} {12 - corner.Radius * Math.Cos(angle):0.##}"
            );
        return $"M{string.Join(' ', corners)}Z";
    }
}
