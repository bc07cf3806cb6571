using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Text;

/// <summary>The look that tags give a run of characters; null members mean "as the text says".</summary>
internal readonly record struct RichTextStyle(Color? Color, float SizeScale, Font? Font, Material? Material);
