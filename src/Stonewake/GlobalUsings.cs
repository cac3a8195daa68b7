// The engine has a material of its own (a texture's offset, named numbers on a renderer); here, where the
// GPU is fed, a material is always raylib's.
global using Material = Raylib_cs.Material;
