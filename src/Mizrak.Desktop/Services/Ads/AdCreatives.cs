/*
 * Holds a fixed table of advertisers and a parallel array of lazily painted sprites; one index
 * addresses both, and the picker and the overlay pass that index around. A sprite comes into being
 * when its lazy value is first read, either by the background loop or by the overlay asking for
 * it, and is then reused. The private painters at the end draw into the texture they are given and
 * use only constants and read-only colours, so they can run off the game's thread. Within a
 * painter the calls go from back to front, so their order is part of the picture.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using static Mizrak.Engine.Rendering.TexturePainter;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>
/// The advertisers of the local network: made-up brands with pictures painted from shapes, so that the ads between
/// levels look like the varied ads of a real network without showing any real product. Each picture is painted once
/// per run, on a worker thread when the network starts (10 to 20 ms each, too long for the frame an ad opens in), or
/// at its first show if that comes sooner.
/// </summary>
internal static class AdCreatives
{
    /// <summary>Side of every picture in pixels (about the size it is drawn at on a 960-pixel-high window).</summary>
    public const int PictureSize = 192;

    static readonly Color Navy = Color.FromHex("#1F2A44");
    static readonly Color White = Color.White;

    /// <summary>
    /// The position of an entry is its identity: the same index finds its picture. The last
    /// argument is a method reference, so building the table paints nothing.
    /// </summary>
    public static readonly AdCreative[] All =
    [
        new("ORANJOLA", "Squeezed at sunrise, every morning", "ORANJOLA fresh juice",
            Color.FromHex("#FFE8C2"), Color.FromHex("#F77F00"), Juice),
        new("CUBBLE QUEST", "Match three. Then three more.", "CUBBLE QUEST: play free",
            Color.FromHex("#DDE7FF"), Color.FromHex("#3A0CA3"), Puzzle),
        new("WHEELWREN BIKES", "Ride further, pay less", "WHEELWREN spring sale",
            Color.FromHex("#D8F3DC"), Color.FromHex("#2D6A4F"), Bike),
        new("BLUEFARO TRAVEL", "Seven islands, one ticket", "BLUEFARO island trips",
            Color.FromHex("#CAF0F8"), Color.FromHex("#0077B6"), Island),
        new("WAGGLEBITE", "Crunchy bites for happy tails", "WAGGLEBITE pet food",
            Color.FromHex("#FFD6A5"), Color.FromHex("#D62828"), PetFood),
        new("LEAFLING PLANTS", "Green friends, delivered to your door", "LEAFLING house plants",
            Color.FromHex("#E9F5DB"), Color.FromHex("#386641"), Plant),
        new("MUFFINARIO", "Warm from the oven, every hour", "MUFFINARIO bakery",
            Color.FromHex("#FDE2E4"), Color.FromHex("#9D4EDD"), Muffin),
    ];

    /// <summary>
    /// Must stay below All: static initialisers run in textual order, and MakePictures reads
    /// All.Length, which would fail on a null array if this came first.
    /// </summary>
    static readonly Lazy<Sprite>[] Pictures = MakePictures();

    /// <summary>The picture of the advertiser at <paramref name="index"/> in <see cref="All"/>.</summary>
    public static Sprite Picture(int index) => Pictures[index].Value;

    /// <summary>Paints every picture not painted yet, away from the game's thread.</summary>
    public static void PaintAhead() => Task.Run(() =>
    {
        // Reading Value is what paints. The default Lazy mode locks, so a game thread that wants a
        // picture still being painted here waits for it instead of painting a second one. An
        // exception from a painter is kept and thrown again at later reads.
        foreach (var picture in Pictures) _ = picture.Value;
    });

    static Lazy<Sprite>[] MakePictures()
    {
        var pictures = new Lazy<Sprite>[All.Length];
        for (int i = 0; i < All.Length; i++)
        {
            // A copy for each turn of the loop, because the lambda runs later: capturing i instead
            // would read its final value, All.Length, which is out of range.
            var creative = All[i];
            pictures[i] = new Lazy<Sprite>(() =>
            {
                var texture = new Texture2D(PictureSize, PictureSize, "ad " + creative.Name);
                creative.Paint(texture);
                texture.Apply();
                return new Sprite(texture);
            });
        }
        return pictures;
    }

    // The pictures, in pixels of a 192 x 192 square with its origin at the bottom left.

    static void Juice(Texture2D t)
    {
        var orange = Color.FromHex("#FF9F1C");
        RoundedRect(t, new(52, 16), new(84, 128), 16, White.WithAlpha(0.95f));
        // The juice sits 6 pixels inside the glass at the sides and bottom and ends at y = 118,
        // below the rim at 144. The straw starts inside it and leaves over the rim.
        RoundedRect(t, new(58, 22), new(72, 96), 11, orange);
        Circle(t, new(78, 60), 6, White.WithAlpha(0.55f));
        Circle(t, new(104, 90), 4, White.WithAlpha(0.55f));
        Line(t, new(104, 96), new(134, 178), 8, Color.FromHex("#E63946"));
        Circle(t, new(138, 138), 28, orange);
        Circle(t, new(138, 138), 22, Color.FromHex("#FFD166"));
        // Three full diameters, 60 degrees apart, cut the slice into six. For i = 1, d is about
        // (10, 17.3), and its length of 20 keeps the line's ends within the 22-pixel flesh.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20f;
            Line(t, new Vector2(138, 138) - d, new Vector2(138, 138) + d, 3, orange);
        }
    }

    static void Puzzle(Texture2D t)
    {
        Color[] tiles = [Color.FromHex("#F72585"), Color.FromHex("#4CC9F0"), Color.FromHex("#FFD23F"), Color.FromHex("#7BD389")];
        // Indices into tiles, bottom row first. The middle column reads 1, 3, 1 with a 1 on both
        // sides of the 3, so one swap completes it.
        int[] pattern = [0, 1, 2, 1, 3, 1, 2, 1, 0];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // A step of 58 is a 52-pixel tile and a gap of 6; the last tile starts at 130 and
                // ends at 182, inside the 192 square.
                var min = new Vector2(14 + col * 58, 14 + row * 58);
                RoundedRect(t, min, new(52, 52), 12, tiles[pattern[row * 3 + col]]);
                Circle(t, min + new Vector2(15, 37), 7, White.WithAlpha(0.5f));
            }
        // The middle column is the match about to be made.
        RoundedRect(t, new(68, 10), new(56, 172), 16, White.WithAlpha(0.25f));
    }

    static void Bike(Texture2D t)
    {
        var frame = Color.FromHex("#E63946");
        // The tubes share these joints, so moving one point keeps the frame connected.
        Vector2 rear = new(48, 60), front = new(144, 60), crank = new(92, 60), seat = new(78, 114), head = new(130, 114);
        Ring(t, rear, 22, 32, Navy);
        Ring(t, front, 22, 32, Navy);
        Line(t, rear, crank, 8, frame);
        Line(t, rear, seat, 8, frame);
        Line(t, crank, seat, 8, frame);
        Line(t, crank, head, 8, frame);
        Line(t, seat, head, 8, frame);
        Line(t, head, front, 8, frame);
        Circle(t, rear, 5, Navy);
        Circle(t, front, 5, Navy);
        Circle(t, crank, 8, Navy);
        Line(t, seat, new(76, 126), 5, Navy);
        RoundedRect(t, new(62, 124), new(30, 10), 5, Navy);
        Line(t, head, new(136, 134), 5, Navy);
        Line(t, new(126, 136), new(150, 136), 6, Navy);
    }

    static void Island(Texture2D t)
    {
        RoundedRect(t, new(0, 0), new(192, 192), 28, Color.FromHex("#90E0EF"));
        Circle(t, new(142, 142), 26, Color.FromHex("#FFD23F"));
        // A whole disc reaching y = 102; the sea drawn next hides it up to 66 and leaves the cap
        // as the island.
        Circle(t, new(78, 56), 46, Color.FromHex("#F2C57C"));
        var sea = Color.FromHex("#0077B6");
        RoundedRect(t, new(0, 0), new(192, 66), 28, sea);
        // Squares off the sea's rounded upper corners, which begin at y = 38, so the waterline
        // runs straight to both sides while the bottom corners stay round.
        Polygon(t, [new(0, 36), new(192, 36), new(192, 66), new(0, 66)], sea);
        Line(t, new(24, 44), new(48, 44), 4, White.WithAlpha(0.7f));
        Line(t, new(120, 28), new(152, 28), 4, White.WithAlpha(0.7f));
        Line(t, new(84, 92), new(96, 144), 7, Color.FromHex("#8B5A2B"));
        var leaf = Color.FromHex("#2D6A4F");
        Line(t, new(96, 144), new(64, 130), 10, leaf);
        Line(t, new(96, 144), new(72, 162), 10, leaf);
        Line(t, new(96, 144), new(122, 164), 10, leaf);
        Line(t, new(96, 144), new(128, 132), 10, leaf);
    }

    static void PetFood(Texture2D t)
    {
        var bone = Color.FromHex("#FFF8EC");
        Line(t, new(62, 146), new(130, 146), 16, bone);
        foreach (var end in (ReadOnlySpan<Vector2>)[new(58, 156), new(58, 136), new(134, 156), new(134, 136)])
            Circle(t, end, 11, bone);
        Color[] kibble = [Color.FromHex("#C98B4B"), Color.FromHex("#8E5A2B")];
        // Kibble alternates between y = 82 and 90. The bowl and its rim, which reaches 82, come
        // afterwards and cover the lower parts, so the pieces seem to lie inside.
        for (int i = 0; i < 7; i++)
            Circle(t, new(48 + i * 16, 82 + (i % 2) * 8), 10, kibble[i % 2]);
        Polygon(t, [new(52, 22), new(140, 22), new(162, 74), new(30, 74)], Color.FromHex("#D62828"));
        RoundedRect(t, new(24, 68), new(144, 14), 7, Color.FromHex("#A4161A"));
        Circle(t, new(96, 46), 12, White.WithAlpha(0.85f));
    }

    static void Plant(Texture2D t)
    {
        Line(t, new(96, 84), new(96, 150), 6, Color.FromHex("#386641"));
        Line(t, new(96, 108), new(60, 132), 24, Color.FromHex("#6A994E"));
        Line(t, new(96, 122), new(134, 150), 24, Color.FromHex("#6A994E"));
        Line(t, new(96, 146), new(88, 176), 20, Color.FromHex("#A7C957"));
        Polygon(t, [new(64, 18), new(128, 18), new(140, 78), new(52, 78)], Color.FromHex("#BC6C25"));
        // The rim spans y = 72 to 90 and hides the foot of the stem at 84.
        RoundedRect(t, new(44, 72), new(104, 18), 7, Color.FromHex("#DDA15E"));
    }

    static void Muffin(Texture2D t)
    {
        Circle(t, new(96, 100), 48, Color.FromHex("#8E5A2B"));
        Color[] sprinkles = [Color.FromHex("#FFD23F"), Color.FromHex("#4CC9F0"), Color.FromHex("#F72585")];
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector2(66 + i * 12, 118 + (i % 3) * 9);
            Line(t, at, at + new Vector2(5, 4), 4, sprinkles[i % 3]);
        }
        // Drawn over the brown disc, so only the part above y = 88 shows as the muffin's top.
        Polygon(t, [new(62, 18), new(130, 18), new(148, 88), new(44, 88)], Color.FromHex("#F28482"));
        // The pleats are 17 apart at the bottom and 23 at the top, fanning out as the cup widens:
        // the first runs from x = 70 to 62, the last from 121 to 131.
        for (int i = 0; i < 4; i++)
            Line(t, new(70 + i * 17, 24), new(62 + i * 23, 82), 4, Color.FromHex("#E5989B"));
        Line(t, new(96, 156), new(108, 176), 3, Color.FromHex("#2D6A4F"));
        // Comes after the stalk to cover its lower end.
        Circle(t, new(96, 154), 12, Color.FromHex("#E63946"));
        Circle(t, new(92, 158), 3, White.WithAlpha(0.7f));
    }
}
