/*
 * Fills the level in one pass: obstacles, crates, spear pieces and bots each get a cell from one
 * shared grid and become children of the generator, while coin groups hang under their crate.
 * Cells, turns, templates and bot looks draw on the same Runtime.Random, so adding, removing or
 * reordering a draw changes what later steps receive. The bots are dressed and listed as they are
 * made.
 */
using System.Numerics;
using Mizrak.Game.Game;
using Mizrak.Game.Util;

namespace Mizrak.Game.Level;

// Placing the level's objects on the grid, in a fixed order: obstacles, crates with their coins, (on an all-impostor
// level) the player's impostor form, spear pieces, bots.
public sealed partial class BolumUretim
{
    void BolumUret()
    {
        var izgara = new UretimIzgarasi(uretimDairesiCapi);
        var rastgele = Runtime.Random;
        int t = RenkIndeksi(mevcutLevel, zeminRenkList.Count);
        float y0 = Transform.Position.Y;
        // Half the crate template's Y scale above the generator; bots are placed at this height
        // too.
        float kasaY = y0 + 0.5f * paraKutusuPrefab.Transform.LocalScale.Y;

        for (int i = 0; i < uretilecekEngelAdet; i++)
        {
            var (x, z) = izgara.HucreSec(rastgele);
            // The list holds two templates per colour index, side by side: t = 3 picks entry 6 or
            // 7.
            var sablon = engelPrefabList[2 * t + rastgele.Range(0, 2)];
            UzantiMetotlar.ObjeUret(sablon, new Vector3(x, y0, z), RastgeleDonus(), Transform);
        }

        for (int i = 0; i < uretilecekParaKutusuAdet; i++)
        {
            var (x, z) = izgara.HucreSec(rastgele);
            var kasa = UzantiMetotlar.ObjeUret(paraKutusuPrefab, new Vector3(x, kasaY, z), RastgeleDonus(), Transform);
            // 1 to 3 coin groups, each facing into its own sector of the circle.
            int n = rastgele.Range(1, 4);
            // Divides evenly for 1, 2 or 3 groups; with n = 3 the sectors are 0–120, 120–240 and
            // 240–360 degrees.
            int s = 360 / n;
            for (int j = 0; j < n; j++)
                UzantiMetotlar.ObjeUret(paraParentPrefab, kasa.Transform.Position, rastgele.Range((float)(s * j), s * (j + 1)), kasa.Transform);
        }

        if (herkesAmongUs) OyuncuyuAmongUsYap();

        for (int i = 0; i < uretilecekMizrakParcasiAdet; i++)
        {
            var (x, z) = izgara.HucreSec(rastgele);
            UzantiMetotlar.ObjeUret(mizrakParcasiPrefab, new Vector3(x, y0 + 1f, z), RastgeleDonus(), Transform);
        }

        // Counts from 1 because the player is "Imposter 0" on an all-impostor level.
        for (int i = 1; i <= uretilecekDusmanAdet; i++)
        {
            var (x, z) = izgara.HucreSec(rastgele, dusmanMerkezBoslugu);
            var bot = UzantiMetotlar.ObjeUret(dusmanPrefab, new Vector3(x, kasaY, z), RastgeleDonus(), Transform);
            BotuGiydir(bot, i);
            OyunKontrol.ok.dusmanList.Add(bot);
        }
    }

    /// <summary>
    /// Whole degrees from 0 to 359, as the integer range leaves out its upper bound.
    /// </summary>
    float RastgeleDonus() => Runtime.Random.Range(0, 360);
}
