/*
 * Builds the `items` command, which paints a contact sheet of the game's items and saves it as a
 * PNG. The command's action starts a runtime, gives it the content and sets the language, since
 * the drawing looks up its texts through the shared `Texts`. `Draw` then walks the provider's
 * items in order, moving the canvas origin to each cell so that `DrawCell` and `Fonts` work in
 * coordinates local to that cell. One `ModelStage` and one typeface serve the whole sheet.
 */
using System.CommandLine;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;
using Orvane.Engine.Localisation;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Game;
using Orvane.Game.Player.Items;
using SkiaSharp;

namespace Orvane.Desktop.Previews;

/// <summary>
/// Draws every item that the game lists, in its order, seven to a row so that each evolution chain reads from left to
/// right: the model as the hero carries it, the icon in its corner, and under it the name, rarity, kind and abilities.
/// </summary>
internal static class ItemSheetCommand
{
    public const int Columns = 7;
    public const int CellWidth = 228;
    public const int ModelHeight = 228;
    public const int CaptionHeight = 104;
    /// <summary>
    /// 228 + 104 = 332 pixels: the caption starts where the model's picture ends.
    /// </summary>
    public const int CellHeight = ModelHeight + CaptionHeight;

    private const int IconSize = 64;
    private const string ItemsAddress = "config/player/items";

    private static readonly SKColor Ink = SKColor.Parse("#1B1530");
    private static readonly SKColor Panel = SKColor.Parse("#2A2755");
    private static readonly SKColor Pale = SKColor.Parse("#D8D4F0");

    public static Command Create(Option<string?> content)
    {
        var output = Studio.OutOption();
        var locale = new Option<string>("--locale")
        {
            HelpName = "CODE",
            Description = "The language of the names.",
            DefaultValueFactory = _ => Texts.FallbackLocale,
        };
        var command = new Command("items", "Draw every item with its model, icon, name and abilities into a picture.")
        {
            output,
            locale,
            content,
        };
        command.SetAction(parsed =>
        {
            using var runtime = Runtime.Start();
            // Provided before the languages are checked and the items loaded, as both come from
            // this content.
            runtime.Provide(new ContentLibrary(ContentFolder.Open(parsed.GetValue(content)), GameContent.Types));
            var language = parsed.GetRequiredValue(locale);
            if (!Texts.Locales.Contains(language))
                throw new UsageException(
                    $"Option '--locale' takes one of the content's languages: {string.Join(", ", Texts.Locales)}; "
                        + $"not '{language}'."
                );
            // Set before drawing, because names, rarities and abilities are looked up while each
            // cell is painted.
            Texts.Locale = language;
            using var sheet = Draw(Content.Load<ItemsProvider>(ItemsAddress));
            sheet.SavePng(parsed.GetRequiredValue(output));
        });
        return command;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. Photographing the models opens a
    /// window, even though the result is a picture.
    /// </summary>
    public static SKBitmap Draw(ItemsProvider provider)
    {
        var items = provider.Items;
        // Rounds up, so a part-filled row still gets its height: 14 items take 2 rows, 15 take 3.
        var rows = (items.Count + Columns - 1) / Columns;
        var sheet = new SKBitmap(Columns * CellWidth, rows * CellHeight);
        using var canvas = new SKCanvas(sheet);
        using var stage = new ModelStage(new(CellWidth, ModelHeight), pitch: 30, yaw: -25);
        using var fonts = new Fonts();
        canvas.Clear(Ink);

        foreach (var (index, item) in items.Index())
        {
            // Item 9 falls in column 2 of row 1, so its cell starts at (456, 332).
            var (left, top) = (index % Columns * CellWidth, index / Columns * CellHeight);
            canvas.Save();
            canvas.Translate(left, top);
            DrawCell(canvas, stage, fonts, item, Convert(provider.GetRarityColor(item.Rarity)));
            canvas.Restore();
        }
        return sheet;
    }

    private static void DrawCell(SKCanvas canvas, ModelStage stage, Fonts fonts, ItemConfig item, SKColor rarity)
    {
        // An item without a view template or a model keeps the bare backdrop here; its badge and
        // caption are still drawn.
        if (item.ViewTemplate?.Find<ModelView>()?.Model is { } model)
        {
            using var picture = stage.Shoot(model);
            canvas.DrawBitmap(picture, 0, 0, SKSamplingOptions.Default);
        }

        using var plate = new SKPaint { Color = rarity, IsAntialias = true };
        using var ink = new SKPaint
        {
            Color = Ink,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4,
        };
        // The badge spans 8 to 80 both ways. The icon, 64 wide and moved to 12, ends at 76, which
        // leaves a margin of 4 on each side.
        var badge = SKRect.Create(8, 8, IconSize + 8, IconSize + 8);
        canvas.DrawRoundRect(badge, 10, 10, plate);
        canvas.DrawRoundRect(badge, 10, 10, ink);
        canvas.Save();
        canvas.Translate(12, 12);
        item.Icon.Draw(canvas, new(IconSize));
        canvas.Restore();

        using var panel = new SKPaint { Color = Panel };
        canvas.DrawRect(0, ModelHeight, CellWidth, CaptionHeight, panel);
        canvas.DrawRect(0, ModelHeight, CellWidth, 5, plate);
        // Drawn after the panel and the rarity stripe, which would otherwise cover the frame's
        // inner edge.
        canvas.DrawRect(0, 0, CellWidth, CellHeight, ink);

        var against = Texts.Get($"WEAPON_TYPE_{item.DamageType}");
        // Armour is named with the damage type beside it; anything else by the damage type alone.
        var kind = item.IsArmor ? $"{Texts.Get("STAT_Armor")}, {against}" : against;
        fonts.Write(canvas, Texts.Get($"ITEM_NAME_{item.Key}"), ModelHeight + 30, 21, SKColors.White, outlined: true);
        fonts.Write(canvas, $"{Texts.Get($"ITEM_RARITY_{item.Rarity}")} · {kind}", ModelHeight + 54, 16, rarity);
        var abilities = item.AbilityDefs.Select(ability => Texts.Get($"ABILITY_NAME_{ability.Key}")).ToList();
        // Only the first two abilities are written: their baselines, 76 and 96 below the model,
        // are what the 104-pixel caption has room for.
        for (var line = 0; line < 2 && line < abilities.Count; line++)
            fonts.Write(canvas, abilities[line], ModelHeight + 76 + line * 20, 15, Pale);
    }

    /// <summary>
    /// Scales channels from 0–1 to bytes, cutting the fraction: 0.5 becomes 127. Alpha is dropped,
    /// so the colour is opaque.
    /// </summary>
    private static SKColor Convert(Color color) =>
        new((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255));

    /// <summary>The game's typeface, centred in a cell and shrunk until the text fits.</summary>
    private sealed class Fonts : IDisposable
    {
        private readonly SKTypeface face = SKTypeface.FromFile(
            Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf")
        );

        public void Write(
            SKCanvas canvas,
            string text,
            float baseline,
            float size,
            SKColor color,
            bool outlined = false
        )
        {
            using var font = new SKFont(face, size);
            // Leaves 8 pixels free on either side, so text may be 212 wide. Shrinking stops at
            // size 9, whatever the width is then.
            while (font.MeasureText(text) > CellWidth - 16 && font.Size > 9)
                font.Size -= 1;
            var x = (CellWidth - font.MeasureText(text)) / 2;
            // The outline goes under the fill, which covers the stroke's inner half and keeps the
            // letters at full weight.
            if (outlined)
            {
                using var stroke = new SKPaint
                {
                    Color = Ink,
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 5,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, stroke);
            }
            using var fill = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, fill);
        }

        public void Dispose() => face.Dispose();
    }
}
