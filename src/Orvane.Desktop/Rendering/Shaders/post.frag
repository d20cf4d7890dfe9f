uniform sampler2D picture;
uniform vec2 pixel;
uniform float saturation;
uniform float vignette;

in vec2 uv;
out vec4 result;

vec3 at(vec2 offset) {
  return textureLod(picture, uv + offset * pixel, 0.0).rgb;
}

#ifdef BLUR_EDGES
// Blurs along an edge, never across it.
vec3 smoothed() {
  float southWest = dot(at(vec2(-0.5, -0.5)), LUMA);
  float southEast = dot(at(vec2(0.5, -0.5)), LUMA);
  float northWest = dot(at(vec2(-0.5, 0.5)), LUMA);
  float northEast = dot(at(vec2(0.5, 0.5)), LUMA);
  vec2 along = vec2(northWest + northEast - southWest - southEast, southWest + northWest - southEast - northEast);
  along *= 0.55 / (length(along) + 0.02);
  return (at(along) + at(-along)) * 0.5;
}
#else
vec3 smoothed() {
  return at(vec2(0.0));
}
#endif

void main() {
  vec3 color = smoothed();
  color = mix(vec3(dot(color, LUMA)), color, saturation);
  vec2 offCentre = uv - 0.5;
  float corner = dot(offCentre, offCentre) * 2.0;
  result = vec4(color * (1.0 - vignette * corner * corner), 1.0);
}
