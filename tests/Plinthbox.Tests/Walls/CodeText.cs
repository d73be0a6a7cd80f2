/*
 * Blanks comments and literal text in C# source with a single forward scan. Code copies characters
 * and hands each comment or literal to the method for its kind, which returns with _i just past
 * what it consumed. An interpolation hole calls Code again, so strings nested in holes are handled
 * by recursion. All methods share _i and _out and write one character for each one read, so a
 * position in the result is the same position in the source.
 */
using System.Text;

namespace Plinthbox.Tests.Walls;

/// <summary>
/// C# source with its comments and the text of its string and character literals blanked out, line
/// breaks kept, so that a match can be neither made nor hidden by prose. Interpolation holes stay:
/// they are code.
/// </summary>
public static class CodeText
{
    public static string Strip(string source) => new Stripper(source).Run();

    private sealed class Stripper(string s)
    {
        private readonly StringBuilder _out = new(s.Length);
        private int _i;

        public string Run()
        {
            Code(stopAtBrace: false, holeBraces: 0);
            return _out.ToString();
        }

        /// <summary>
        /// Past the end this gives '\0', so callers can look ahead without a bounds check.
        /// </summary>
        private char At(int offset = 0) => _i + offset < s.Length ? s[_i + offset] : '\0';

        private void Keep() => _out.Append(s[_i++]);

        private void Blank() => _out.Append(s[_i++] == '\n' ? '\n' : ' ');

        /// <summary>
        /// Stops at the end of the source, so an unclosed comment or literal cannot run past it.
        /// </summary>
        private void Blank(int count)
        {
            for (var k = 0; k < count && _i < s.Length; k++) Blank();
        }

        /// <summary>Code up to the end, or up to the brace that closes an interpolation hole.</summary>
        private void Code(bool stopAtBrace, int holeBraces)
        {
            // Counts brackets opened inside a hole, so the brace of a nested initializer or the
            // colon in "(a ? b : c)" does not end it.
            var depth = 0;
            while (_i < s.Length)
            {
                var c = At();
                if (c == '/' && At(1) == '/') LineComment();
                else if (c == '/' && At(1) == '*') BlockComment();
                else if (c == '\'') CharLiteral();
                else if (c == '"' || ((c == '@' || c == '$') && StringStartsAfterPrefix())) StringLiteral();
                else if (stopAtBrace && depth == 0 && c == '}' && Repeats('}', holeBraces)) return;
                else if (stopAtBrace && depth == 0 && c == ':')
                {
                    // A colon outside brackets starts the format: "{DateTime.Now:HH:mm}" keeps
                    // DateTime.Now and loses ":HH:mm". Hole blanks the closing brace afterwards.
                    FormatSpec(holeBraces);
                    return;
                }
                else
                {
                    if (c is '(' or '[' or '{') depth++;
                    else if (c is ')' or ']' or '}') depth--;
                    Keep();
                }
            }
        }

        /// <summary>
        /// True for at least count characters in a row; a caller that needs exactly count must also
        /// test count + 1.
        /// </summary>
        private bool Repeats(char c, int count)
        {
            for (var k = 0; k < count; k++)
                if (At(k) != c) return false;
            return true;
        }

        private bool StringStartsAfterPrefix()
        {
            var k = 0;
            while (At(k) is '@' or '$') k++;
            return k <= 4 && At(k) == '"' && (_i == 0 || !char.IsLetterOrDigit(s[_i - 1]) && s[_i - 1] != '_');
        }

        private void LineComment()
        {
            while (_i < s.Length && At() != '\n') Blank();
        }

        private void BlockComment()
        {
            Blank(2);
            while (_i < s.Length && !(At() == '*' && At(1) == '/')) Blank();
            Blank(2);
        }

        private void CharLiteral()
        {
            Blank();
            while (_i < s.Length && At() != '\'' && At() != '\n')
            {
                // Blanks the backslash here and the escaped character on the next line, so the
                // middle quote of '\'' does not close the literal.
                if (At() == '\\') Blank();
                Blank();
            }
            if (At() == '\'') Blank();
        }

        private void StringLiteral()
        {
            var verbatim = false;
            var dollars = 0;
            while (At() is '@' or '$')
            {
                if (At() == '@') verbatim = true;
                else dollars++;
                Blank();
            }
            // Three or more quotes open a raw string. Two are an empty string: one is blanked here
            // and QuotedBody returns at the second.
            var quotes = 0;
            while (At(quotes) == '"') quotes++;
            if (quotes >= 3) RawBody(quotes, dollars);
            else
            {
                Blank();
                QuotedBody(verbatim, dollars > 0);
            }
        }

        private void QuotedBody(bool verbatim, bool interpolated)
        {
            // Doubled quotes and braces are tested before single ones, or an escape would end the
            // string or open a hole. A newline ends a non-verbatim literal, so an unclosed quote
            // does not swallow the following lines.
            while (_i < s.Length)
            {
                var c = At();
                if (c == '"' && verbatim && At(1) == '"') Blank(2);
                else if (c == '"')
                {
                    Blank();
                    return;
                }
                else if (c == '\\' && !verbatim) Blank(2);
                else if (c == '\n' && !verbatim) return;
                else if (interpolated && c == '{' && At(1) == '{') Blank(2);
                else if (interpolated && c == '{') Hole(1);
                else Blank();
            }
        }

        private void RawBody(int quotes, int dollars)
        {
            Blank(quotes);
            while (_i < s.Length && !Repeats('"', quotes))
            {
                // Opens a hole only where exactly as many braces as dollars remain. With two
                // dollars, "{{{b}}}" blanks the first brace as text, then opens the hole at the
                // second.
                if (dollars > 0 && Repeats('{', dollars) && !Repeats('{', dollars + 1)) Hole(dollars);
                else Blank();
            }
            Blank(quotes);
        }

        private void Hole(int braces)
        {
            Blank(braces);
            // Returns in front of the closing braces without consuming them, so they are blanked
            // next.
            Code(stopAtBrace: true, holeBraces: braces);
            Blank(braces);
        }

        private void FormatSpec(int braces)
        {
            while (_i < s.Length && !Repeats('}', braces) && At() != '\n') Blank();
        }
    }
}
