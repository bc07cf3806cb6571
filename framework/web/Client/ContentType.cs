/*
 * Body kinds; ContentTypeConverter has header text for JSON and CSV, none for images.
 */
namespace Galvor.Core.Web;

public enum ContentType
{
    None = 0,
    ApplicationJson = 1,
    TextCsv = 2,
    ImagePng = 3,
    ImageJpeg = 4,
}
