using System.Globalization;

namespace Data;

/// <summary>
/// An attack's reach written in the grid's width "w" and height "h": whole numbers, + - * /,
/// unary minus and parentheses ("w * 2 - 1", "(h + w) / 3"). It is parsed once; every evaluation
/// is exact, and the reach is the whole number of tiles the value holds (toward zero): "w * h / 2"
/// on a board with an odd number of tiles reaches the whole tiles of its half instead of failing in
/// the middle of a game. A value beyond a 32-bit number is an error of the data.
/// </summary>
public sealed class RangeExpression
{
    public const string WidthSymbol = "w";
    public const string HeightSymbol = "h";

    readonly Node root;

    RangeExpression(string text, Node root)
    {
        Text = text;
        this.root = root;
    }

    public string Text { get; }

    /// <summary>Parses <paramref name="text"/>; a syntax error is a <see cref="FormatException"/> saying where.</summary>
    public static RangeExpression Parse(string text)
    {
        var parser = new Parser(text);
        return new RangeExpression(text, parser.ParseWhole());
    }

    /// <summary>The whole value (toward zero) on a grid of that size; a division by zero or an overflow is an <see cref="ArithmeticException"/>.</summary>
    public int Evaluate(int width, int height)
    {
        var value = root.Evaluate(width, height);
        var whole = value.Numerator / value.Denominator;
        if (whole is < int.MinValue or > int.MaxValue)
            throw new OverflowException($"'{Text}' is {value} on a grid {width} wide and {height} high, beyond a 32-bit number.");
        return (int)whole;
    }

    public override string ToString() => Text;

    /// <summary>An exact fraction kept in lowest terms with a positive denominator.</summary>
    readonly record struct Fraction(long Numerator, long Denominator)
    {
        public static Fraction Of(long n, long d)
        {
            if (d == 0) throw new DivideByZeroException("Division by zero in a range expression.");
            if (d < 0) (n, d) = (checked(-n), checked(-d));
            var g = Gcd(Math.Abs(n), d);
            return new(n / g, d / g);
        }

        static long Gcd(long a, long b) => b == 0 ? Math.Max(a, 1) : Gcd(b, a % b);

        public static Fraction operator +(Fraction a, Fraction b) =>
            Of(checked(a.Numerator * b.Denominator + b.Numerator * a.Denominator), checked(a.Denominator * b.Denominator));
        public static Fraction operator -(Fraction a, Fraction b) => a + -b;
        public static Fraction operator -(Fraction a) => new(checked(-a.Numerator), a.Denominator);
        public static Fraction operator *(Fraction a, Fraction b) =>
            Of(checked(a.Numerator * b.Numerator), checked(a.Denominator * b.Denominator));
        public static Fraction operator /(Fraction a, Fraction b) =>
            Of(checked(a.Numerator * b.Denominator), checked(a.Denominator * b.Numerator));

        public override string ToString() =>
            Denominator == 1 ? Numerator.ToString(CultureInfo.InvariantCulture) : $"{Numerator}/{Denominator}";
    }

    abstract record Node
    {
        public abstract Fraction Evaluate(int w, int h);
    }

    sealed record Number(long Value) : Node
    {
        public override Fraction Evaluate(int w, int h) => new(Value, 1);
    }

    sealed record Variable(bool IsWidth) : Node
    {
        public override Fraction Evaluate(int w, int h) => new(IsWidth ? w : h, 1);
    }

    sealed record Negation(Node Operand) : Node
    {
        public override Fraction Evaluate(int w, int h) => -Operand.Evaluate(w, h);
    }

    sealed record Binary(char Operator, Node Left, Node Right) : Node
    {
        public override Fraction Evaluate(int w, int h)
        {
            var (a, b) = (Left.Evaluate(w, h), Right.Evaluate(w, h));
            return Operator switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => a / b };
        }
    }

    /// <summary>Recursive descent: sum := product (('+'|'-') product)*, product := unary (('*'|'/') unary)*.</summary>
    sealed class Parser(string text)
    {
        int position;

        public Node ParseWhole()
        {
            var node = ParseSum();
            SkipSpaces();
            if (position < text.Length) throw Error($"unexpected '{text[position]}'");
            return node;
        }

        Node ParseSum()
        {
            var node = ParseProduct();
            while (TryTake('+', '-', out var op)) node = new Binary(op, node, ParseProduct());
            return node;
        }

        Node ParseProduct()
        {
            var node = ParseUnary();
            while (TryTake('*', '/', out var op)) node = new Binary(op, node, ParseUnary());
            return node;
        }

        Node ParseUnary()
        {
            if (TryTake('-', '-', out _)) return new Negation(ParseUnary());
            if (TryTake('+', '+', out _)) return ParseUnary();
            return ParseAtom();
        }

        Node ParseAtom()
        {
            SkipSpaces();
            if (position >= text.Length) throw Error("the expression ends too early");
            var c = text[position];
            if (c == '(')
            {
                position++;
                var inner = ParseSum();
                if (!TryTake(')', ')', out _)) throw Error("a ')' is missing");
                return inner;
            }
            if (c == WidthSymbol[0] || c == HeightSymbol[0])
            {
                position++;
                return new Variable(c == WidthSymbol[0]);
            }
            if (char.IsAsciiDigit(c))
            {
                var start = position;
                while (position < text.Length && char.IsAsciiDigit(text[position])) position++;
                if (!long.TryParse(text.AsSpan(start, position - start), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                    || value > int.MaxValue)
                    throw Error("a number is too large");
                return new Number(value);
            }
            throw Error($"unexpected '{c}'");
        }

        bool TryTake(char a, char b, out char taken)
        {
            SkipSpaces();
            taken = position < text.Length ? text[position] : '\0';
            if (taken != a && taken != b) return false;
            position++;
            return true;
        }

        void SkipSpaces()
        {
            while (position < text.Length && char.IsWhiteSpace(text[position])) position++;
        }

        FormatException Error(string what) =>
            new($"Range expression '{text}': {what} at character {position + 1}.");
    }
}
