namespace Brinefall.Engine;

/// <summary>What laying out text needs to know of the font.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves for this character, in ems.</summary>
    float Advance(char character);
}

/// <summary>The widths of a heavy sans-serif, near enough for runs without a window.</summary>
internal sealed class EstimatedFont : IFontMetrics
{
    public float Advance(char character) =>
        character switch
        {
            ' ' => 0.26f,
            'i' or 'j' or 'l' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' => 0.32f,
            'f' or 'r' or 't' or '/' or '(' or ')' or '-' => 0.44f,
            'm' or 'w' or 'M' or 'W' or '%' or 'ж' or 'м' or 'ф' or 'ш' or 'щ' or 'ы' or 'ю' => 0.95f,
            _ when char.IsDigit(character) => 0.59f,
            _ when char.IsUpper(character) => 0.7f,
            _ => 0.63f,
        };
}
