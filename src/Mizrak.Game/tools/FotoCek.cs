using System.Globalization;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Storage;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Tools;

/// <summary>
/// Developer tool on a camera that renders into a texture: every fourth frame, from the first one in which it runs,
/// it dresses <see cref="skin"/> in the skin numbered <see cref="FileCounter"/>, photographs it and writes the picture
/// as <c>FileCounter.png</c> into <see cref="klasor"/>, until all skins are done. A picture that cannot be written is
/// tried again in the next frame; after <see cref="enFazlaDeneme"/> failed attempts at the same picture the tool gives
/// up (<see cref="Hata"/>), since a run nobody watches must not wait for ever.
/// </summary>
public sealed class FotoCek : Behaviour
{
    /// <summary>The number of the last picture: one per skin.</summary>
    public const int SonResim = SkinIsimleri.Adet - 1;

    /// <summary>The number of the next picture, and the index of the skin it shows.</summary>
    public int FileCounter;

    /// <summary>Frame counter: 0, 1, 2, 3, 0, …; a picture is taken when it is 0.</summary>
    public int sira;

    /// <summary>The skin switcher of the character being photographed.</summary>
    public SkinDegistirme skin = null!;

    /// <summary>The folder the pictures are written to; made when it is missing.</summary>
    public string klasor = "";

    /// <summary>Failed attempts at one picture after which the tool gives up.</summary>
    public int enFazlaDeneme = 10;

    int basarisizDeneme;
    Texture2D? foto;

    /// <summary>Why the tool gave up (the file and the reason); null while it has not.</summary>
    public string? Hata { get; private set; }

    /// <summary>Every picture is written.</summary>
    public bool Bitti => FileCounter > SonResim;

    protected override void Update()
    {
        if (FileCounter > SonResim || Hata != null) return;
        if (sira == 0)
        {
            skin.SkinDegis((Skinler)FileCounter);
            // A picture not written ends the frame's work: the next frame tries the same one again.
            if (!CamCapture()) return;
        }
        sira = sira == 3 ? 0 : sira + 1;
    }

    /// <summary>Photographs the scene through this object's camera and writes the picture numbered
    /// <see cref="FileCounter"/>, which then counts on; false when the file could not be written.</summary>
    public bool CamCapture()
    {
        var kamera = GameObject.GetComponent<Camera>() ?? throw new InvalidOperationException(
            $"{nameof(FotoCek)} on '{Name}' needs a camera on its object.");
        var hedef = kamera.TargetTexture ?? throw new InvalidOperationException(
            $"The camera '{Name}' of {nameof(FotoCek)} needs a target texture: the pictures are read from it.");
        var onceki = RenderTexture.Active;
        RenderTexture.Active = hedef;
        try
        {
            kamera.Render();
            if (foto == null || foto.Width != hedef.Width || foto.Height != hedef.Height) foto = new Texture2D(hedef.Width, hedef.Height, "skin photo");
            foto.ReadPixels(0, 0, hedef.Width, hedef.Height, 0, 0);
            foto.Apply();
        }
        finally { RenderTexture.Active = onceki; }

        string dosya = Path.Combine(klasor, FileCounter.ToString(CultureInfo.InvariantCulture) + ".png");
        string? sorun = Yaz(dosya, Png.Encode(foto));
        if (sorun != null)
        {
            basarisizDeneme++;
            bool vazgec = basarisizDeneme >= enFazlaDeneme;
            Runtime.LogWarning(vazgec
                ? $"skin picture {dosya} not written ({sorun}); giving up after {basarisizDeneme} attempts"
                : $"skin picture {dosya} not written ({sorun}); trying again next frame");
            if (vazgec) Hata = $"{dosya}: {sorun}";
            return false;
        }
        basarisizDeneme = 0;
        FileCounter++;
        return true;
    }

    /// <summary>Writes <paramref name="icerik"/> as <paramref name="dosya"/> through a temporary file of its own, so
    /// that a file or link of that name is replaced, never written through; the reason of a failure, else null.</summary>
    static string? Yaz(string dosya, byte[] icerik)
    {
        string? gecici = null;
        try
        {
            string? klasor = Path.GetDirectoryName(dosya);
            if (!string.IsNullOrEmpty(klasor)) Directory.CreateDirectory(klasor);
            gecici = TemporaryFiles.NameFor(dosya);
            using (var akis = new FileStream(gecici, FileMode.CreateNew, FileAccess.Write))
            {
                akis.Write(icerik);
                akis.Flush(flushToDisk: true);
            }
            File.Move(gecici, dosya, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (gecici != null) Sil(gecici);
            return e.Message;
        }
    }

    static void Sil(string dosya)
    {
        try { File.Delete(dosya); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed carries a name of its own and blocks nothing.
        }
    }
}
