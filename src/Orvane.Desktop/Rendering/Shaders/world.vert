layout(location = 0) in vec3 position;
layout(location = 1) in vec4 surface;
layout(location = 2) in vec4 shineAndSway;

uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec3 eye;
uniform float time;
uniform vec4 seaSquare; // its centre and half its width

out vec3 fromEye;
out vec3 inShadowMap;
out vec4 color;
out vec3 shine;

const float SHADOW_BIAS = 0.00012;

// A figure seen through cover is brought this much nearer along the line of sight, which leaves it where it is on
// screen: what stands barely in front of it, such as the ground under its feet, does not count as cover.
const float SILHOUETTE_PULL = 0.4;

void main() {
#ifdef SEA
  vec3 place = seaSquare.xyz + position * seaSquare.w;
#else
  float gust = sin(time * 1.7 + position.x * 0.45 + position.z * 0.3) * shineAndSway.a;
  vec3 place = position + vec3(0.13, 0.0, 0.05) * gust;
#endif
#ifdef SILHOUETTE
  place -= normalize(place - eye) * SILHOUETTE_PULL;
#endif
  fromEye = place - eye;
  inShadowMap = (worldToShadow * vec4(place, 1.0)).xyz * 0.5 + vec3(0.5, 0.5, 0.5 - SHADOW_BIAS);
  color = surface;
  shine = shineAndSway.rgb;
  gl_Position = worldToClip * vec4(place, 1.0);
}
