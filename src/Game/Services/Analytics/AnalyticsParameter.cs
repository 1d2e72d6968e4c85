/// <summary>One named parameter of an analytics event: a double, a text or a 64-bit integer.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Double;
        DoubleValue = value;
        TextValue = string.Empty;
    }

    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Text;
        TextValue = value;
    }

    /// <summary>
    /// An int argument binds here, not to the double overload, because C# prefers the conversion to
    /// long; a float binds to double.
    /// </summary>
    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Kind = AnalyticsParameterKind.Integer;
        IntegerValue = value;
        TextValue = string.Empty;
    }

    public string Name { get; }

    /// <summary>
    /// Tells which value property counts; the other two stay zero or empty. A default struct runs
    /// no constructor, so it reads as Double 0 with a null Name.
    /// </summary>
    public AnalyticsParameterKind Kind { get; }

    public double DoubleValue { get; }

    public string TextValue { get; }

    public long IntegerValue { get; }
}
