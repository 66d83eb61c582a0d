# The deep survey's tier 8 in field_002_100, begun at wave 171: to wave 180, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "Old workings. Lamps are low. The lasher is down here somewhere."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 171: 3 enemy004c, 2 enemy005b, 1 enemy012a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy005b" "enemy012a" 3 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 172: 4 enemy005b, 2 enemy012a, 2 enemy001c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy012a" "enemy001c" 4 2 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 173: 4 enemy012a, 2 enemy001c, 1 enemy004b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012a" "enemy001c" "enemy004b" 4 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 174: 4 enemy001c, 2 enemy004b, 1 enemy012b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001c" "enemy004b" "enemy012b" 4 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 175: 4 enemy004b, 2 enemy012b, 1 enemy004c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004b" "enemy012b" "enemy004c" 4 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 176: 4 enemy012b, 2 enemy004c, 2 enemy005b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012b" "enemy004c" "enemy005b" 4 2 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 177: 4 enemy004c, 2 enemy005b, 1 enemy012a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004c" "enemy005b" "enemy012a" 4 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 178: 4 enemy005b, 2 enemy012a, 1 enemy001c, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy012a" "enemy001c" 4 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 179: 4 enemy012a, 2 enemy001c, 1 enemy004b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy012a" "enemy001c" "enemy004b" 4 2 1 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 180: 4 enemy001c, 2 enemy004b, 2 enemy012b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001c" "enemy004b" "enemy012b" 4 2 2 5
chara_num_wait 0
# The tier's last wave ends with the lasher, whose cells follow its id.
indicator EMERGENCY 0 0
wait 1s
endcontent_chara_active 150 "boss003a"
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_001_100"
