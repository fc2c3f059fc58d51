namespace Nursery.Platform.Text;

/// <summary>The direction classes our simplified bidi ordering tells apart.</summary>
internal enum BidiType : byte
{
    /// <summary>Strong left-to-right: Latin, Cyrillic, Greek, CJK, Thai letters.</summary>
    L,
    /// <summary>Strong right-to-left: Hebrew.</summary>
    R,
    /// <summary>Strong right-to-left: Arabic letters (digits after them read as Arabic numbers).</summary>
    AL,
    /// <summary>European digits.</summary>
    EN,
    /// <summary>Arabic-Indic digits.</summary>
    AN,
    /// <summary>Number sign inside a number: + -.</summary>
    ES,
    /// <summary>Terminators next to a number: $ % € # °.</summary>
    ET,
    /// <summary>Separators inside a number: , . : /.</summary>
    CS,
    /// <summary>Combining mark: takes the class of the character it sits on.</summary>
    NSM,
    /// <summary>Spaces.</summary>
    WS,
    /// <summary>Every other neutral: punctuation, symbols.</summary>
    ON,
}
