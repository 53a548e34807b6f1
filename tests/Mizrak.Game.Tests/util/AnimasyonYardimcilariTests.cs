/*
 * Checks the helpers that rewrite a named clip's curves and play it, using a real ClipPlayer in a
 * headless runtime. Most tests get their scene from KlipliSahne, call a helper, step 1/60 s frames
 * with Ilerle and then read the object's Transform. The first frame after a call shows the clip at
 * time 0, so n frames of progress take 1 + n steps.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Util;
using Xunit;

namespace Mizrak.Game.Tests.Util;

public sealed class AnimasyonYardimcilariTests
{
    /// <summary>
    /// The clip starts with a single curve that moves z from 5 to 6, values no test asks a helper
    /// for, so a curve that survives a rewrite shows up in the position or in the binding count.
    /// </summary>
    static UtilSahnesi KlipliSahne(string klipAdi, Vector3 olcek, WrapMode mod = WrapMode.Once) => new((obje, p) =>
    {
        obje.Transform.LocalScale = olcek;
        var eski = new AnimationClip(klipAdi) { WrapMode = mod };
        eski.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, 5f, 1f, 6f));
        p.AddClip(eski, klipAdi);
    });

    [Fact]
    public void DegiskenHacimAnimasyonEasesEveryAxisAndKeepsTheClipsSettings()
    {
        var sahne = KlipliSahne("Buyu", new Vector3(1f), WrapMode.ClampForever);
        var anim = sahne.Oynatici;

        UzantiMetotlar.DegiskenHacimAnimasyon(anim, "Buyu", 0.5f, new Vector3(4f), new Vector3(2f));
        // 0.5 s is 30 frames: one frame shows the start and 15 more reach the middle, where each
        // axis is halfway from 4 to 2, at 3. The next 20 frames run past the end.
        sahne.Ilerle(1 + 15);
        var yarida = sahne.Obje.Transform.LocalScale;
        sahne.Ilerle(20);

        Assert.Equal(3f, yarida.X, 1e-4f);
        Assert.Equal(3f, yarida.Y, 1e-4f);
        Assert.Equal(3f, yarida.Z, 1e-4f);
        Assert.Equal(new Vector3(2f), sahne.Obje.Transform.LocalScale);
        var klip = anim.GetClip("Buyu")!;
        Assert.Same(klip, anim.Clip);
        Assert.Equal(("Buyu", WrapMode.ClampForever, 3), (klip.Name, klip.WrapMode, klip.Bindings.Count));
        Assert.Equal(0f, sahne.Obje.Transform.LocalPosition.Z); // the old curves are gone
    }

    [Fact]
    public void DegiskenKonumAnimasyonMovesFromStartToTarget()
    {
        var sahne = KlipliSahne("Git", Vector3.One);

        // The clip lasts 15 frames, so the 1 + 20 frames stepped below pass its end; the object
        // must then rest on the target although the player has stopped.
        UzantiMetotlar.DegiskenKonumAnimasyon(sahne.Oynatici, "Git", 0.25f, new Vector3(1f, 2f, 3f), new Vector3(-1f, 0f, 7f));
        sahne.Ilerle();
        var basta = sahne.Obje.Transform.LocalPosition;
        sahne.Ilerle(20);

        Assert.Equal(new Vector3(1f, 2f, 3f), basta);
        Assert.Equal(new Vector3(-1f, 0f, 7f), sahne.Obje.Transform.LocalPosition);
        Assert.False(sahne.Oynatici.IsPlaying);
    }

    [Fact]
    public void BarLoadAnimGrowsFromTheCurrentScaleAlsoWhenCalledMidway()
    {
        var sahne = KlipliSahne("LevelFill", new Vector3(0.5f, 1f, 1f));
        var anim = sahne.Oynatici;
        var t = sahne.Obje.Transform;

        UzantiMetotlar.BarLoadAnim(anim, "LevelFill", 0.25f, 0.25f);
        sahne.Ilerle(20);
        Assert.Equal(new Vector3(0.75f, 1f, 1f), t.LocalScale);

        UzantiMetotlar.BarLoadAnim(anim, "LevelFill", 0.25f, 0.25f);
        // Eight of the 15 frames have progressed, so x lies between 0.75 and the goal of 1; the
        // third call therefore interrupts a running animation.
        sahne.Ilerle(1 + 8);
        float yarida = t.LocalScale.X;
        Assert.InRange(yarida, 0.8f, 0.95f);
        Assert.True(anim.IsPlaying);

        UzantiMetotlar.BarLoadAnim(anim, "LevelFill", 0.25f, 0.25f);
        sahne.Ilerle();
        // The restart begins at the scale the bar had reached, without a jump, and the increment
        // is added to that value, not to the interrupted call's goal of 1.
        Assert.Equal(yarida, t.LocalScale.X);
        sahne.Ilerle(20);
        Assert.Equal(yarida + 0.25f, t.LocalScale.X);
        Assert.Single(anim.GetClip("LevelFill")!.Bindings);
    }

    [Theory]
    [InlineData(0.01f, 0.46f)]
    [InlineData(0.1f, 0.84f)]
    [InlineData(0.25f, 0.95f)]
    [InlineData(0.5f, 0.99f)]
    [InlineData(1f, 1f)]
    public void YavaslayanCoversMostOfTheWayAtOnceThenSettles(float zaman, float beklenen)
    {
        var sahne = KlipliSahne("Zipla", Vector3.One);
        sahne.Obje.Transform.LocalPosition = new Vector3(4f, 0f, 0f);

        // Y runs from 0 to 1 in one second, so the sampled y is itself the fraction of the way
        // covered. The 9s in x and z must be ignored, which x shows by staying at 4.
        Ext.DegiskenKonumAnimasyonYavaslayan(sahne.Oynatici, "Zipla", 1f, new Vector3(9f, 0f, 9f), new Vector3(9f, 1f, 9f));
        sahne.Oynatici.Sample("Zipla", zaman);

        // The expected fractions are given to two decimals, hence a tolerance just above half of
        // the last digit.
        Assert.Equal(beklenen, sahne.Obje.Transform.LocalPosition.Y, 0.006f);
        Assert.Equal(4f, sahne.Obje.Transform.LocalPosition.X); // only y is animated
    }

    [Fact]
    public void YavaslayanEndsExactlyOnTheTarget()
    {
        var sahne = KlipliSahne("Zipla", Vector3.One);

        Ext.DegiskenKonumAnimasyonYavaslayan(sahne.Oynatici, "Zipla", 0.5f, Vector3.Zero, new Vector3(0f, 3f, 0f));
        sahne.Ilerle(40);

        Assert.Equal(3f, sahne.Obje.Transform.LocalPosition.Y);
    }

    [Fact]
    public void MissingClipIsLoggedAndNothingPlays()
    {
        var sahne = KlipliSahne("Buyu", Vector3.One);

        // Called inside a frame, where Runtime.Current is set, and the message is then looked for
        // in this scene's own log.
        sahne.KareIcinde(() => UzantiMetotlar.BarLoadAnim(sahne.Oynatici, "Yok", 1f, 1f));

        Assert.False(sahne.Oynatici.IsPlaying);
        Assert.Contains(sahne.Log, l => l.Contains("'Yok'", StringComparison.Ordinal));
        Assert.Single(sahne.Oynatici.GetClip("Buyu")!.Bindings); // other clips untouched
    }

    [Fact]
    public void AnimasyonuKesinBaslatStopsTheCurrentClipEvenWhenTheNewOneIsMissing()
    {
        var sahne = KlipliSahne("Buyu", Vector3.One);
        sahne.Oynatici.Play("Buyu");

        UzantiMetotlar.AnimasyonuKesinBaslat(sahne.Oynatici, "Yok");
        Assert.False(sahne.Oynatici.IsPlaying);

        UzantiMetotlar.AnimasyonuKesinBaslat(sahne.Oynatici, "Buyu");
        Assert.True(sahne.Oynatici.IsPlayingClip("Buyu"));
    }

    [Fact]
    public void AnimasyonEkleveBaslatPlaysTheClipByItsOwnNameOnOnePlayer()
    {
        var sahne = new UtilSahnesi();
        var kutu = sahne.Runtime.Scene.CreateObject("kutu");
        var klip = new AnimationClip("Sallan");
        klip.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));

        UzantiMetotlar.AnimasyonEkleveBaslat(kutu, klip);
        // The second call must reuse the player that the first one added to the object, which had
        // none.
        UzantiMetotlar.AnimasyonEkleveBaslat(kutu, klip);

        var oynaticilar = new List<ClipPlayer>();
        kutu.GetComponents(oynaticilar);
        Assert.Single(oynaticilar);
        Assert.True(oynaticilar[0].IsPlayingClip("Sallan"));
    }
}
