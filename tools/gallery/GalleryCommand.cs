/*
 * Finds the exhibits, groups them by catalogue and sorts each group by kind. Stage turns them into
 * pictures of one cell each, SaveSheets packs these into PNG pages, and Wav writes the sounds. The
 * picture sequences are lazy, so exhibits are photographed only as a page is filled, one after
 * another in the same window.
 */
namespace Brinefall.Tools;

/// <summary>Lays out all the game's art and sound for a person to judge.</summary>
internal sealed class GalleryCommand : ICommand
{
    private const int SheetWidth = 1680;
    private const int SheetHeight = 1600;

    public string Name => "gallery";

    public string Usage => "DIR [FILTER[,FILTER...]] [--cell PIXELS]";

    public string Summary => "Writes contact sheets of the models, icons, clips and effects, and every sound as a WAV.";

    public bool Run(Arguments arguments)
    {
        // The upper limit of 840 leaves two columns, which Stage.Strip needs to spread the poses
        // of a clip that does not loop. A cell is then 1120 high, so one row still fits.
        var cell = Math.Clamp(arguments.Option("--cell", 210), GameWindow.SmallestSide, SheetWidth / 2);
        var (folder, filter) = (arguments.Required("DIR"), arguments.Next() ?? "");
        arguments.End();

        using var studio = new Studio((cell, cell * 4 / 3), fullQuality: true);
        // Only whole cells count: at 210 by 280 there are 8 columns and 5 rows, or 40 cells a
        // page.
        var (columns, rows) = (SheetWidth / Screen.Width, SheetHeight / Screen.Height);
        void SaveSheets(string name, IEnumerable<Texture> cells)
        {
            // The first page has no number and the second ends in 2. Where there are no cells, no
            // file is written.
            foreach (var (page, chunk) in cells.Chunk(columns * rows).Index())
            {
                var path = Path.Combine(folder, $"{name}{(page == 0 ? "" : page + 1)}.png");
                Png.Save(Sheet(chunk, columns), path);
                Console.WriteLine(path);
            }
        }

        // The list makes the lazy search run once, here; the passes below then share the same
        // objects.
        var catalogues = Exhibit.Find(filter).GroupBy(exhibit => exhibit.Catalogue).ToList();
        // Biomes are photographed by Vistas, apart from the exhibits, so a filter that matches
        // only them is no error.
        if (Exhibit.Matches(nameof(Biomes), filter))
            SaveSheets(nameof(Biomes), Vistas.Shoot(studio));
        else if (catalogues.Count == 0)
            throw new StartupException($"Nothing on show matches \"{filter}\".");

        // Made after the vistas are shot, so that its lawn and caption do not show in them.
        var stage = new Stage(studio);
        foreach (var catalogue in catalogues)
        {
            void Save(string kind, IEnumerable<Texture> cells) => SaveSheets($"{catalogue.Key}-{kind}", cells);

            var trees = Of<Node>(catalogue).ToLookup(tree => IsEffect(tree.Subject));
            Save("models", trees[false].Select(model => stage.Portray(model.Name, model.Subject)));
            Save("icons", Of<Sprite>(catalogue).Select(icon => stage.Portray(icon.Name, icon.Subject)));
            // Each strip has as many poses as the sheet has columns, so every clip fills exactly
            // one row.
            Save(
                "clips",
                Clips(trees[false].Select(model => model.Subject))
                    .SelectMany(clip => stage.Strip(clip.Model, clip.Clip, columns))
            );
            Save("effects", trees[true].SelectMany(effect => stage.Strip(effect.Name, effect.Subject, columns)));
            foreach (var (name, sound) in Of<AudioClip>(catalogue))
                Wav.Save(sound, Path.Combine(folder, catalogue.Key, $"{name}.wav"));
        }

        return studio.Errors == 0;
    }

    /// <summary>
    /// An object offered under several names is kept once, under the first.
    /// </summary>
    private static IEnumerable<(string Name, T Subject)> Of<T>(IEnumerable<Exhibit> exhibits) =>
        exhibits
            .Where(exhibit => exhibit.Subject is T)
            .DistinctBy(exhibit => exhibit.Subject)
            .Select(exhibit => (exhibit.Name, (T)exhibit.Subject));

    /// <summary>
    /// Only an emitter on the root makes an effect; a model with one on a child, such as a smoking
    /// chimney, stays a model.
    /// </summary>
    private static bool IsEffect(Node tree) => tree.Get<ParticleEmitter>() is not null;

    /// <summary>Each clip once, on the first model that plays it.</summary>
    private static IEnumerable<(Node Model, AnimationClip Clip)> Clips(IEnumerable<Node> models) =>
        models
            .SelectMany(model =>
                model.GetInChildren<Animator>()?.Clips.Select(clip => (Model: model, Clip: clip)) ?? []
            )
            .DistinctBy(played => played.Clip);

    /// <summary>
    /// Needs at least one cell, and all of the first one's size.
    /// </summary>
    private static Texture Sheet(Texture[] cells, int columns)
    {
        var (width, height) = (cells[0].Width, cells[0].Height);
        // Rounds up: 10 cells in 8 columns take (10 + 7) / 8 = 2 rows.
        var rows = (cells.Length + columns - 1) / columns;
        var sheet = new Texture(width * Math.Min(columns, cells.Length), height * rows);
        Array.Fill(sheet.Pixels, Color.Hex(0x1e2642).Packed);
        foreach (var (i, cell) in cells.Index())
        {
            // The first row of cells goes to the highest pixel rows. With 2 rows of 8, cell 9
            // starts at pixel row 0, one cell width in.
            var corner = (rows - 1 - i / columns) * height * sheet.Width + i % columns * width;
            // Each cell's first pixel row and last column are left out, so the background shows as
            // a thin line between cells.
            for (var y = 1; y < height; y++)
                Array.Copy(cell.Pixels, y * width, sheet.Pixels, corner + y * sheet.Width, width - 1);
        }

        return sheet;
    }
}
