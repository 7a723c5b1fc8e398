namespace Playroom.Platform.Net;

/// <summary>The file of a multipart form: the form field it goes under, its file name, type and bytes.</summary>
public sealed record HttpFilePart(string FieldName, string FileName, string ContentType, byte[] Bytes);
