/*
 * Formats text through one replaceable static helper, or with the invariant culture if there is
 * none.
 */
using System.Globalization;

namespace AppFramework;

public static partial class Utility
{
    /// <summary>Composite formatting that does not depend on the machine's culture.</summary>
    public static class Text
    {
        static ITextHelper? helper;

        /// <summary>Replaces the standard formatting.</summary>
        public interface ITextHelper
        {
            string Format(string format, ReadOnlySpan<object?> arguments);
        }

        /// <summary>
        /// Null brings the standard formatting back.
        /// </summary>
        public static void SetTextHelper(ITextHelper? textHelper) => helper = textHelper;

        /// <summary>
        /// A null result from the helper also leads to the standard formatting, where 1.5 keeps its
        /// point in each culture.
        /// </summary>
        public static string Format(string format, params ReadOnlySpan<object?> arguments) =>
            format == null ? throw new AppFrameworkException("Format is invalid.")
            : helper?.Format(format, arguments) ?? string.Format(CultureInfo.InvariantCulture, format, arguments);
    }
}
